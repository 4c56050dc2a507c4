using Tumbletrail.Game.Audio;

namespace Tumbletrail.Game.Gameplay;

public abstract partial class Lane
{
    // Distances from the end of the track, in ball spacings.
    public const float SkullOpensWithin = 4;
    internal const float AtEndWithin = 0.5f;

    const float SwallowSeconds = 0.2f;

    public SkullController skullController = null!;

    /// <summary>The speed factor while the front is at the end. It must not be 1, since it also marks that state.</summary>
    public float lastWaypointSpeedMultiplier = 3;

    public float speedMultiplier = 1;

    protected static Steps LastBallInSkull()
    {
        yield return Wait.Seconds(SwallowSeconds);
        BallChainManager.LoseLevel();
    }

    /// <summary>Called by every end test that finds the front there.</summary>
    protected abstract void OnFrontAtEnd();

    /// <summary>Also works the skull, and allows or forbids shooting.</summary>
    protected bool IsAtEnd()
    {
        if (balls.Count == 0 || waypoints.Count == 0)
            return false;
        var spacingsLeft = SpacingsLeft(balls[0]);
        if (skullController.Follow(open: spacingsLeft <= SkullOpensWithin))
            SoundManager.Play("warning", 1);

        var atEnd = spacingsLeft <= AtEndWithin;
        PlayerController._canShoot = !atEnd;
        if (atEnd)
            OnFrontAtEnd();
        return atEnd;
    }

    protected float SpacingsLeft(Node ball) => Vector3.Distance(ball.Position, waypoints[^1]) / ballSpacing;
}
