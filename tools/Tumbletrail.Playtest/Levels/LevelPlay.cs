using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Playtest.Players;

namespace Tumbletrail.Playtest.Levels;

/// <summary>Has a player play the level that is open, through the pointer alone, until it is won or lost.</summary>
/// <remarks>It sits out the opening and declines the second chance. A tutorial is the caller's to tap through.</remarks>
public sealed class LevelPlay
{
    /// <summary>A level that lasts longer than this has hung.</summary>
    const float Patience = 30 * 60;

    /// <summary>Long enough for the stick not to take it for a tap.</summary>
    const float DragSeconds = 0.35f;

    const float TeleportSeconds = 0.4f;

    /// <summary>From the end of a drag to the shot: the move, the release, and the tap's press and release.</summary>
    const float TapSeconds = 4 * HeadlessGame.FrameTime;

    const float ClearOfTeleport = 1;

    static readonly Vector2[] ThumbRests = [new(0, -4), new(-2.5f, -2), new(2.5f, -2), new(0, 0), new(-2.5f, 2), new(2.5f, 2)];

    readonly HeadlessGame game;
    readonly Player player;
    readonly Board board;
    readonly DynamicJoystick stick = Stage.Get<DynamicJoystick>();
    readonly IEnumerator<int> hand;
    bool offered;
    int framesToWait;
    int framesPlayed;

    /// <summary>Make it once the level's scene has started.</summary>
    public LevelPlay(HeadlessGame game, Player player)
    {
        game.RunUntil(() => Stage.Get<PlayerController>().ball is not null, what: "the shooter is loaded");
        (this.game, this.player, board, hand) = (game, player, new(), Moves());
        LevelManager.onBeforeGameOver += () => offered = true;
        LevelManager.onWin += () => End(won: true);
        LevelManager.onGameOver += () => End(won: false);
    }

    /// <summary>Null until the level is over.</summary>
    public LevelResult? Result { get; private set; }

    InputQueue Pointer => game.Runtime.Input;
    float Seconds => framesPlayed * HeadlessGame.FrameTime;

    /// <summary>Plays one frame.</summary>
    public void Step()
    {
        Move();
        Play();
    }

    /// <summary>What the player does before a frame: aims, presses or lets go, or waits.</summary>
    public void Move()
    {
        if (Result is null && --framesToWait <= 0 && hand.MoveNext())
            framesToWait = hand.Current;
    }

    /// <summary>The frame after <see cref="Move"/>, without the player's own thinking.</summary>
    public void Play()
    {
        game.Step();
        framesPlayed += BallChainManager.gamePaused ? 0 : 1;
    }

    public LevelResult Finish()
    {
        for (var frames = FramesIn(Patience); Result is null; Step())
        {
            if (frames-- == 0)
                throw new TimeoutException($"{Stage.SceneName} was neither won nor lost in {Patience} s.{game.DescribeErrors()}");
        }
        return Result;
    }

    static int FramesIn(float seconds) => (int)MathF.Round(seconds / HeadlessGame.FrameTime);

    static Vector2 OnScreen(Vector2 place) => Stage.Camera.WorldToScreen(place.WithZ());

    static bool IsClearOfTeleports(Vector2 place) =>
        Board.TeleportPoints.All(it => Vector2.Distance(it, place) > ClearOfTeleport);

    void End(bool won)
    {
        var stars = !won ? 0 : GameUIManager.gotStar3 ? 3 : GameUIManager.gotStar2 ? 2 : 1;
        Result = new(won, stars, PointsManager.overallPoints, Seconds);
        if (Input.Held)
            Pointer.ReleaseMouse(Input.Pointer);
    }

    /// <summary>Each move yields the frames until the next.</summary>
    IEnumerator<int> Moves()
    {
        for (var lastShot = float.MinValue; ;)
        {
            if (offered && HeadlessGame.Reachable.FirstOrDefault(it => it.Node.Name == "Decline") is { } decline)
            {
                offered = false;
                yield return Tap(decline.Box.ScreenBounds.Center);
            }
            if (!board.IsSettled)
            {
                yield return 1;
                continue;
            }
            yield return FramesIn(Math.Max(player.Look(), lastShot + player.Pace - (Seconds + DragSeconds + TapSeconds)));
            if (!board.IsSettled)
                continue;
            if (player.ChooseSpot(board, TeleportSeconds + DragSeconds + TapSeconds) is { } spot)
            {
                Tap(OnScreen(spot));
                yield return FramesIn(TeleportSeconds);
            }

            var thumb = OnScreen(ThumbRests.First(IsClearOfTeleports));
            Pointer.PressMouse(thumb);
            yield return FramesIn(DragSeconds);

            var aim = board.IsSettled ? player.Aim(board, TapSeconds) : null;
            var rim = aim is { } degrees
                ? thumb + stick.maxRadius * (Vectors.FromDegrees(degrees) - stick.player.Up.XY())
                : thumb;
            Pointer.MoveMouse(rim);
            Pointer.ReleaseMouse(rim);
            yield return 2;

            if (aim is not null && board.IsSettled)
            {
                yield return Tap(thumb);
                lastShot = Seconds;
            }
        }
    }

    int Tap(Vector2 point)
    {
        Pointer.PressMouse(point);
        Pointer.ReleaseMouse(point);
        return 2;
    }
}

/// <summary>How a level ended.</summary>
/// <param name="Stars">0 for a loss.</param>
/// <param name="Seconds">The time in which the balls rolled.</param>
public sealed record LevelResult(bool Won, int Stars, int Score, float Seconds);
