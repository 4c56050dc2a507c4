/*
 * Sets the row's speed outside its normal roll: the hurry back into view, the recoil during a
 * removal and the competition's increases. moveSpeed is the speed of the moment and savedMoveSpeed
 * the normal one that it returns to.
 */
namespace Tumbletrail.Game.Gameplay;

public sealed partial class BallChain
{
    const float CatchUpSpeed = 5;
    const float CatchUpGlance = 0.2f;
    const float CatchUpEaseSeconds = 1;
    const float FirstVisibilityCheck = 10;
    const float VisibilityCheckInterval = 3;

    public float matchReverseSpeed = RecoilSpeed;
    public bool alreadySpeedUp;

    Routine? catchUp;

    public void AddToSavedMoveSpeed(float value) => savedMoveSpeed += value;

    /// <summary>
    /// Works as a toggle: a row at zero or more takes the given speed, one already going backwards
    /// returns to normal.
    /// </summary>
    public void ReverseSpeed(float reverseSpeed) => moveSpeed = moveSpeed >= 0 ? reverseSpeed : savedMoveSpeed;

    /// <summary>Hurries the row back into view if none of it shows.</summary>
    public void CheckChainVisibility()
    {
        if (!isTraining && !alreadySpeedUp && !rollingBack && balls.Count > 0 && !balls.Exists(IsVisible))
            catchUp = Launch(SpeedUp(CatchUpSpeed));
    }

    public Steps SpeedUp(float speedUpSpeed)
    {
        // Stays set until the easing is over, so that the repeated checks start no second hurry.
        alreadySpeedUp = true;
        moveSpeed = speedUpSpeed;

        // It watches whichever ball is in front now: one that has been removed would never show.
        do
            yield return Wait.Seconds(CatchUpGlance);
        while (balls.Count > 0 && !IsVisible(balls[0]));

        yield return Wait.For(EaseToNormalSpeed(speedUpSpeed, CatchUpEaseSeconds));
        alreadySpeedUp = false;
    }

    protected override Steps BallChainSlowDown(float _duration)
    {
        // Set up before the slow-down is awaited, so its first 10 seconds run alongside it.
        CallEvery(VisibilityCheckInterval, CheckChainVisibility, FirstVisibilityCheck);
        yield return Wait.For(base.BallChainSlowDown(_duration));
        PlayerController._canShoot = true;
    }

    protected override void Recoil(bool begins) => moveSpeed = begins ? matchReverseSpeed : savedMoveSpeed;

    protected override Steps RemoveMatchedBalls(List<int> matched)
    {
        // Closing the gaps can draw the row out of view, hence the check afterwards.
        yield return Wait.For(base.RemoveMatchedBalls(matched));
        CheckChainVisibility();
    }

    static bool IsVisible(Node ball) => ball.Get<SpriteDisplay>().IsVisible;
}
