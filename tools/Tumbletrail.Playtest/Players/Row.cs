using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Playtest.Players;

/// <summary>The part of a lane's row that has rolled into view, front ball first.</summary>
public sealed class Row(BallChain lane, float trackLength)
{
    public Runs Runs { get; } = new(lane.balls.TakeWhile(ball => ball.Get<SpriteDisplay>().IsVisible).Select(BallType.Of));

    public float BallSize => lane.ballSpacing;

    /// <summary>How far the front ball has to go to the skull.</summary>
    public float Room => trackLength - lane.currentMoveDistance;

    /// <summary>Where a ball will be, and its heading there, if the row keeps its pace.</summary>
    public (Vector2 At, Vector2 Heading) Foresee(int ball, float seconds)
    {
        var distance = lane.currentMoveDistance - ball * BallSize + lane.moveSpeed * seconds;
        var (at, heading) = lane.GetPositionAtDistance(distance, true);
        return (at.XY(), heading.XY());
    }
}
