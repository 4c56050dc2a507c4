using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Gameplay;

/// <summary>The picture by which the interface shows a loaded ball of that colour.</summary>
public sealed record BallIndicator(BallType.BallTypeEnum ballType, Sprite sprite);

/// <summary>The shooter: it holds a ball, fires it and loads the next. Its first frame comes after those of the lanes.</summary>
public sealed class PlayerController : Component
{
    public const string Tag = "Player";

    const float ReloadSeconds = 0.4f;
    const float LoadedScale = 0.5f;

    /// <summary>The lanes allow shooting.</summary>
    public static bool _canShoot;

    /// <summary>A shot is in flight, or the rows are rolling back.</summary>
    public static bool flyingBall;

    /// <summary>Where a shot starts; it flies along this node's up direction.</summary>
    public Node shootPoint = null!;

    /// <summary>Where the loaded ball sits.</summary>
    public Node ballIndicator = null!;

    public Picture ballIndicatorUI = null!;
    public List<BallIndicator> ball_indicators = [];

    /// <summary>The colours that can be loaded.</summary>
    public List<Template> balls = [];

    public float shootForce = 10;
    public Node OpenState = null!;
    public Node ClosedState = null!;
    public Sprite RainbowSprite = null!;
    public Sprite RainbowFlat = null!;
    public Material RainbowMaterial = null!;
    public Template? particlesOnDestroy;

    public Template? ballPrefab;

    /// <summary>The loaded ball or, until the next is loaded, the one just fired.</summary>
    public Node? ball;

    public bool canShoot = true;
    public bool gamePaused;
    public bool removingBalls;

    /// <summary>The next ball loaded is to be a rainbow ball.</summary>
    public bool isRainbow;

    PhysicsBody ballRb = null!;
    PlayerBall? shot;
    bool levelOver;

    /// <summary>Whether a tap on the field would fire now.</summary>
    public bool IsReady => canShoot && _canShoot && !flyingBall && !removingBalls && !IsPaused;

    bool IsPaused => gamePaused || BallChainManager.gamePaused;

    public void ShootBall()
    {
        if (ball is null || !IsReady || Input.IsOverUi)
            return;
        SoundManager.Play("shootingbubble", 1);
        Stage.Add(ball.Turned(0).Scaled(1)).Position = shootPoint.Position;
        ball.Get<CircleCollider>().Enabled = true;
        ballRb.ApplyImpulse(shootForce * shootPoint.Up.XY());
        flyingBall = true;
        Launch(Reload());
    }

    public void TeleportPlayer(Vector3 position)
    {
        if (IsPaused)
            return;
        Node.Position = position;
        SaveManager.data?.teleported += 1;
    }

    public Sprite? GetBallType(BallType.BallTypeEnum type) => ball_indicators.Find(row => row.ballType == type)?.sprite;

    public void ChangeBallToRainbow()
    {
        // A shot that is back in the pool would waste the power-up, so the next ball gets it.
        isRainbow = shot is null or { IsSpent: true };
        if (isRainbow || ball is null)
            return;
        ball.Get<BallType>().type = BallType.BallTypeEnum.Rainbow;
        var display = ball.Get<SpriteDisplay>();
        (display.Sprite, display.Material) = (RainbowFlat, RainbowMaterial);
        ballIndicatorUI.Sprite = RainbowSprite;
    }

    public void DisableControls() => (canShoot, levelOver) = (false, true);

    public void PauseGameTrigger() => gamePaused = !gamePaused;

    public void RemovingBallsTrigger() => removingBalls = !removingBalls;

    protected override void OnCreate() => flyingBall = false;

    protected override void OnFirstFrame()
    {
        LevelManager.onWin += DisableControls;
        LevelManager.onGameOver += DisableControls;
        LevelManager.pauseGameTrigger += PauseGameTrigger;
        LevelManager.onRemovingBalls += RemovingBallsTrigger;
        LevelManager.onPowerUpRainbow += ChangeBallToRainbow;
        ShowMouth(open: false);
        InstantiateBall();
    }

    Steps Reload()
    {
        canShoot = false;
        ShowMouth(open: true);
        yield return Wait.Seconds(ReloadSeconds);
        ShowMouth(open: false);
        InstantiateBall();
        canShoot = !levelOver;
    }

    void ShowMouth(bool open) => (OpenState.Active, ClosedState.Active) = (open, !open);

    void InstantiateBall()
    {
        var onBoard = balls.FindAll(template => BallChainManager.instance.BallTypeInChain(BallType.Of(template.Sample)));
        ballPrefab = Rng.Pick(onBoard.Count > 0 ? onBoard : balls);
        var colour = BallType.Of(ballPrefab.Sample);
        ballIndicatorUI.Sprite = GetBallType(colour);

        ball = Node.Add(BallPool.Get(colour)).Scaled(LoadedScale);
        (ball.Position, ball.Rotation) = (ballIndicator.Position, 0);

        // Until it is fired it must neither strike a passing row nor stop the laser.
        ball.Get<CircleCollider>().Enabled = false;
        ballRb = ball.Attach(new PhysicsBody { GravityScale = 0 });
        shot = ball.Attach(new PlayerBall { ParticlesOnDestroy = particlesOnDestroy });
        if (isRainbow)
            ChangeBallToRainbow();
    }
}
