using Tumbletrail.Game.Audio;

namespace Tumbletrail.Game.Gameplay;

/// <summary>Runs a level's lanes as a whole: the pause, the outcome, the second chance and the competition's speed-up.</summary>
public sealed class BallChainManager : Component
{
    /// <summary>The name of the node that carries it.</summary>
    public const string ObjectName = "ScriptHolder";

    /// <summary>The speed at which every row rushes in.</summary>
    public const float startMoveSpeed = 7;

    const float RollingVolume = 0.7f;
    const float MusicVolume = 0.2f;
    const float FadeSeconds = 1;

    /// <summary>A competition stops speeding up once its first lane is this fast.</summary>
    const float TopSpeed = 0.9f;

    public static BallChainManager instance = null!;

    /// <summary>Stops updates, but not routines. It outlives the level: the next level's opening sets and clears it.</summary>
    public static bool gamePaused;

    public static bool gameLose;
    public static int lanesToWin = 1;
    public static int lanesFinished;

    /// <summary>The second chance is still to be offered.</summary>
    public static bool firstTimeWaitForLastChance = true;

    static bool decided;
    static int runningRemovals;

    public string bgMusic = "";
    public List<BallChain> ballChain = [];
    public bool isLeaderboardLevel;
    public float speedAdd = 0.2f;
    public float speedAddDuration = 120;
    public bool isTraining;

    public static void LaneFinished()
    {
        if (++lanesFinished < lanesToWin || !Decide())
            return;
        SoundManager.StopLoop();
        LevelManager.onWin?.Invoke();
    }

    public bool BallTypeInChain(BallType.BallTypeEnum type) => ballChain.Exists(lane => lane.BallTypeInChain(type));

    public void OnSecondChance() => ballChain.ForEach(lane => Launch(lane.BallChainReverse()));

    public void TriggerInitGameOver() => ballChain.ForEach(lane => lane.TriggerInitGameOver());

    public void PauseGameTrigger() => gamePaused = !gamePaused;

    public void OnGameOver() => SoundManager.StopLoop();

    public Steps GetFaster()
    {
        do
        {
            yield return Wait.Seconds(speedAddDuration);
            foreach (var lane in ballChain)
            {
                lane.AddToSavedMoveSpeed(speedAdd);
                if (lane.moveSpeed > 0)
                    lane.moveSpeed += speedAdd;
            }
        }
        while (ballChain[0].moveSpeed < TopSpeed);
    }

    internal static void LoseLevel()
    {
        if (Decide())
            LevelManager.onGameOver?.Invoke();
    }

    // The event's handlers each flip a flag, so removals that overlap must sound like one.
    internal static void RemovalBegan()
    {
        if (++runningRemovals == 1)
            LevelManager.onRemovingBalls?.Invoke();
    }

    internal static void RemovalEnded()
    {
        if (--runningRemovals == 0)
            LevelManager.onRemovingBalls?.Invoke();
    }

    internal static Steps FadeInRolling() => SoundManager.FadeInLoop("rolling3", RollingVolume, FadeSeconds);

    protected override void OnCreate()
    {
        instance = this;
        (gameLose, decided, firstTimeWaitForLastChance) = (false, false, true);
        lanesFinished = runningRemovals = 0;
    }

    protected override void OnFirstFrame()
    {
        LevelManager.onGameOver += OnGameOver;
        LevelManager.pauseGameTrigger += PauseGameTrigger;
        lanesToWin = ballChain.Count;
        if (!isTraining)
            Launch(FadeInRolling());
        Launch(SoundManager.FadeInLoop2(bgMusic, MusicVolume, FadeSeconds));
        if (isLeaderboardLevel)
            Launch(GetFaster());
    }

    /// <summary>A level has one outcome: true for the first to ask, and never again.</summary>
    static bool Decide() => !decided && (decided = true);
}
