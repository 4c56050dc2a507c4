namespace Tumbletrail.Game.Gameplay;

/// <summary>The events by which a level's components talk to each other. Each level starts with no handlers.</summary>
public sealed class LevelManager : Component
{
    public static OnGameOver? onGameOver;

    /// <summary>The level's one offer of a second chance.</summary>
    public static OnBeforeGameOver? onBeforeGameOver;

    public static OnWin? onWin;
    public static OnGetPoints? onGetPoints;

    /// <summary>Flips the pause.</summary>
    public static PauseGameTrigger? pauseGameTrigger;

    /// <summary>Raised when balls begin to be removed, and again when no lane is removing any more.</summary>
    public static OnRemovingBalls? onRemovingBalls;

    public static OnPowerUpRainbow? onPowerUpRainbow;
    public static OnPowerUpStopTime? onPowerUpStopTime;
    public static OnTutorialFinished? onTutorialFinished;

    public delegate void OnGameOver();

    public delegate void OnBeforeGameOver();

    public delegate void OnWin();

    public delegate void OnGetPoints(int points);

    public delegate void PauseGameTrigger();

    public delegate void OnRemovingBalls();

    public delegate void OnPowerUpRainbow();

    public delegate void OnPowerUpStopTime(float stopDuration);

    public delegate void OnTutorialFinished();

    internal static void ClearEvents()
    {
        (onGameOver, onBeforeGameOver, onWin, onGetPoints, pauseGameTrigger) = (null, null, null, null, null);
        (onRemovingBalls, onPowerUpRainbow, onPowerUpStopTime, onTutorialFinished) = (null, null, null, null);
    }

    protected override void OnCreate() => ClearEvents();
}
