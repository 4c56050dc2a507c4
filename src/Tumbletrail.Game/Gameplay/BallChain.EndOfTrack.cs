using Tumbletrail.Game.Audio;

namespace Tumbletrail.Game.Gameplay;

public sealed partial class BallChain
{
    // Distances from the end of the track, in ball spacings.
    const float SkullOpensWithin = 4;
    const float AtEndWithin = 0.5f;

    const float EndCountdownSeconds = 1.5f;
    const float LastChanceSeconds = 0.5f;
    const float GameOverSeconds = 0.7f;
    const float SwallowSeconds = 0.2f;
    const float RollbackSeconds = 3;
    const float RollbackSpeed = -5;

    public SkullController skullController = null!;

    /// <summary>The speed factor while the front is at the end. It must not be 1, since it also marks that state.</summary>
    public float lastWaypointSpeedMultiplier = 3;

    public float speedMultiplier = 1;
    public bool gameEndCountdownTrigger;

    /// <summary>The front has stayed at the end so long that no more balls are fed.</summary>
    public bool gameEndCountdownFinished;

    /// <summary>While set, reaching the end starts no game-over wait.</summary>
    public bool initGameOver = true;

    bool rollingBack;

    public void TriggerInitGameOver() => initGameOver = false;

    public Steps WaitForLastChance()
    {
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
        catchUp?.Stop();
        (alreadySpeedUp, rollingBack, moveSpeed) = (false, true, RollbackSpeed);

        // The row stands still in a pause, which must not use up the chance.
        for (var elapsed = 0f; elapsed < RollbackSeconds; elapsed += BallChainManager.gamePaused ? 0 : Clock.Delta)
            yield return Wait.Frame;

        (PlayerController._canShoot, PlayerController.flyingBall) = (true, false);
        gameEndCountdownFinished = gameEndCountdownTrigger = initGameOver = rollingBack = false;
        moveSpeed = savedMoveSpeed;
        CheckChainVisibility();
    }

    static Steps LastBallInSkull()
    {
        yield return Wait.Seconds(SwallowSeconds);
        BallChainManager.LoseLevel();
    }

    /// <summary>Also works the skull, allows or forbids shooting, and starts whichever wait an arrival calls for.</summary>
    bool IsAtEnd()
    {
        if (balls.Count == 0 || waypoints.Count == 0)
            return false;
        var spacingsLeft = Vector3.Distance(balls[0].Position, waypoints[^1]) / ballSpacing;
        if (skullController.Follow(open: spacingsLeft <= SkullOpensWithin))
            SoundManager.Play("warning", 1);

        var atEnd = spacingsLeft <= AtEndWithin;
        PlayerController._canShoot = !atEnd;
        if (atEnd && BallChainManager.firstTimeWaitForLastChance)
            Launch(WaitForLastChance());
        else if (atEnd && !initGameOver)
            Launch(InitGameOver());
        return atEnd;
    }

    Steps GameEndCountdown()
    {
        yield return Wait.Seconds(EndCountdownSeconds);
        if (speedMultiplier == lastWaypointSpeedMultiplier)
            gameEndCountdownFinished = true;
        else
            gameEndCountdownTrigger = false;
    }
}
