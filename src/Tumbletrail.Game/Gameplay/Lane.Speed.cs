namespace Tumbletrail.Game.Gameplay;

// Every effect writes moveSpeed itself, and the last write before the row moves wins.
public abstract partial class Lane
{
    const float RushSeconds = 0.6f;

    /// <summary>Track units a second; negative is backwards.</summary>
    public float moveSpeed = 1;

    /// <summary>The normal speed, which every effect returns to.</summary>
    public float savedMoveSpeed;

    public float slowDownDuration = 0.8f;
    public bool levelStart = true;

    float testTime;
    double easingUntil;

    /// <summary>False while something sets the speed every frame, which would undo a time stop at once.</summary>
    public virtual bool CanBeStopped => !levelStart && Clock.Time > easingUntil;

    public void StopSpeed() => moveSpeed = 0;

    public void StopTimePowerUp(float duration) => Launch(StopTimePowerUpCoroutine(duration));

    protected virtual Steps BallChainSlowDown(float _duration) => EaseToNormalSpeed(BallChainManager.startMoveSpeed, _duration);

    protected Steps EaseToNormalSpeed(float from, float duration)
    {
        easingUntil = Clock.Time + duration;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.Delta;
            moveSpeed = float.Lerp(from, savedMoveSpeed, Math.Min(elapsed / duration, 1));
            yield return Wait.Frame;
        }
        moveSpeed = savedMoveSpeed;
    }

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
