/*
 * Decides what happens when the row's front reaches the end of the track. The first arrival starts
 * a short wait that can lead to the second chance, and a later one, once initGameOver is cleared,
 * a wait that can lose the level. Both look again after waiting, because the row may have fallen
 * back. The flag for the first arrival is shared by all lanes, the others belong to this lane.
 */
using Tumbletrail.Game.Audio;

namespace Tumbletrail.Game.Gameplay;

public sealed partial class BallChain
{
    const float EndCountdownSeconds = 1.5f;
    const float LastChanceSeconds = 0.5f;
    const float GameOverSeconds = 0.7f;
    const float RollbackSeconds = 3;
    const float RollbackSpeed = -5;

    public bool gameEndCountdownTrigger;

    /// <summary>The front has stayed at the end so long that no more balls are fed.</summary>
    public bool gameEndCountdownFinished;

    /// <summary>While set, reaching the end starts no game-over wait.</summary>
    public bool initGameOver = true;

    bool rollingBack;

    public override bool CanBeStopped => base.CanBeStopped && !rollingBack;

    public void TriggerInitGameOver() => initGameOver = false;

    public Steps WaitForLastChance()
    {
        // Cleared before the wait, so that a further arrival, in this lane or another, starts no
        // second one.
        BallChainManager.firstTimeWaitForLastChance = false;
        yield return Wait.Seconds(LastChanceSeconds);
        if (IsAtEnd())
        {
            SoundManager.StopLoop();
            LevelManager.onBeforeGameOver?.Invoke();
        }
        else
        {
            BallChainManager.firstTimeWaitForLastChance = true;
            PlayerController._canShoot = true;
        }
    }

    public Steps InitGameOver()
    {
        initGameOver = true;
        yield return Wait.Seconds(GameOverSeconds);
        if (IsAtEnd())
        {
            BallChainManager.gameLose = true;
            Launch(LastBallInSkull());
        }
        else
        {
            initGameOver = false;
        }
    }

    /// <summary>The second chance: rolls the row back, whatever else would set its speed meanwhile.</summary>
    public Steps BallChainReverse()
    {
        BallChainManager.gamePaused = false;
        (PlayerController._canShoot, PlayerController.flyingBall) = (false, true);
        Launch(BallChainManager.FadeInRolling());
        SoundManager.FadeInBG();
        // A stopped catch-up never reaches the line that clears alreadySpeedUp, so the flag is
        // cleared by hand below.
        catchUp?.Stop();
        (alreadySpeedUp, rollingBack, moveSpeed) = (false, true, RollbackSpeed);

        // The row stands still in a pause, which must not use up the chance.
        for (var elapsed = 0f; elapsed < RollbackSeconds; elapsed += BallChainManager.gamePaused ? 0 : Clock.Delta)
            yield return Wait.Frame;

        (PlayerController._canShoot, PlayerController.flyingBall) = (true, false);
        gameEndCountdownFinished = gameEndCountdownTrigger = initGameOver = rollingBack = false;
        moveSpeed = savedMoveSpeed;
        // Must follow the clearing of rollingBack, or the check would do nothing.
        CheckChainVisibility();
    }

    protected override void OnFrontAtEnd()
    {
        if (BallChainManager.firstTimeWaitForLastChance)
            Launch(WaitForLastChance());
        else if (!initGameOver)
            Launch(InitGameOver());
    }

    Steps GameEndCountdown()
    {
        yield return Wait.Seconds(EndCountdownSeconds);
        // Only the moment after 1.5 seconds counts: a front that leaves at 0.5 and is back at 1.2
        // still ends the feeding. Otherwise Roll may start a new countdown.
        if (speedMultiplier == lastWaypointSpeedMultiplier)
            gameEndCountdownFinished = true;
        else
            gameEndCountdownTrigger = false;
    }
}
