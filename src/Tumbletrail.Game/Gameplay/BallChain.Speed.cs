namespace Tumbletrail.Game.Gameplay;

// Every effect writes moveSpeed itself, and the last write before the row moves wins.
public sealed partial class BallChain
{
    const float RushSeconds = 0.6f;
    const float CatchUpSpeed = 5;
    const float CatchUpGlance = 0.2f;
    const float CatchUpEaseSeconds = 1;
    const float FirstVisibilityCheck = 10;
    const float VisibilityCheckInterval = 3;

    /// <summary>Track units a second; negative is backwards.</summary>
    public float moveSpeed = 1;

    /// <summary>The normal speed, which every effect returns to.</summary>
    public float savedMoveSpeed;

    public float slowDownDuration = 0.8f;
    public bool levelStart = true;
    public bool alreadySpeedUp;

    float testTime;
    Routine? catchUp;

    public void AddToSavedMoveSpeed(float value) => savedMoveSpeed += value;

    public void ReverseSpeed(float reverseSpeed) => moveSpeed = moveSpeed >= 0 ? reverseSpeed : savedMoveSpeed;

    public void StopSpeed() => moveSpeed = 0;

    public void StopTimePowerUp(float duration) => Launch(StopTimePowerUpCoroutine(duration));

    /// <summary>Hurries the row back into view if none of it shows.</summary>
    public void CheckChainVisibility()
    {
        if (!isTraining && !alreadySpeedUp && !rollingBack && balls.Count > 0 && !balls.Exists(IsVisible))
            catchUp = Launch(SpeedUp(CatchUpSpeed));
    }

    public Steps SpeedUp(float speedUpSpeed)
    {
        alreadySpeedUp = true;
        moveSpeed = speedUpSpeed;

        // It watches whichever ball is in front now: one that has been removed would never show.
        do
            yield return Wait.Seconds(CatchUpGlance);
        while (balls.Count > 0 && !IsVisible(balls[0]));

        yield return Wait.For(EaseToNormalSpeed(speedUpSpeed, CatchUpEaseSeconds));
        alreadySpeedUp = false;
    }

    static bool IsVisible(Node ball) => ball.Get<SpriteDisplay>().IsVisible;

    void RushIn()
    {
        if (testTime < RushSeconds)
        {
            testTime += Clock.Delta;
            moveSpeed = BallChainManager.startMoveSpeed;
            return;
        }
        levelStart = false;
        Launch(BallChainSlowDown(slowDownDuration));
        CallEvery(VisibilityCheckInterval, CheckChainVisibility, FirstVisibilityCheck);
    }

    Steps BallChainSlowDown(float _duration)
    {
        yield return Wait.For(EaseToNormalSpeed(BallChainManager.startMoveSpeed, _duration));
        PlayerController._canShoot = true;
    }

    Steps EaseToNormalSpeed(float from, float duration)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.Delta;
            moveSpeed = float.Lerp(from, savedMoveSpeed, Math.Min(elapsed / duration, 1));
            yield return Wait.Frame;
        }
        moveSpeed = savedMoveSpeed;
    }

    Steps StopTimePowerUpCoroutine(float duration)
    {
        StopSpeed();
        yield return Wait.Seconds(duration);

        // Anything else that has set a speed meanwhile has ended the stop.
        if (moveSpeed == 0)
            moveSpeed = savedMoveSpeed;
    }
}
