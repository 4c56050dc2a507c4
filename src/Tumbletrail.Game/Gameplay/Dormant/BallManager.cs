/*
 * Spawns its balls once, in a straight line along this node's right, one sprite width apart; the
 * path needs a waypoint by then.
 */
namespace Tumbletrail.Game.Gameplay.Dormant;

/// <summary>Lines up prototype balls at the start of a track.</summary>
public sealed class BallManager : Component
{
    public Template ballPrefab = null!;
    public Path path = null!;
    public int numBalls;
    public List<Node> balls = [];

    protected override void OnFirstFrame()
    {
        var width = ballPrefab.Sample.Get<SpriteDisplay>().WorldBounds.Size.X;
        for (var i = 0; i < numBalls; i++)
        {
            var ball = ballPrefab.Spawn(path.waypoints[0] + Node.Right * width * i);
            // The ball reads its path in every update, so it must be given one here.
            ball.Get<Ball>().path = path;
            balls.Add(ball);
        }
    }
}
