/*
 * Keeps a rigid row of balls on a track: ball k sits k spacings behind currentMoveDistance, and
 * ball 0 leads. OnFirstFrame reads the track and spawns the row; each OnUpdate advances the
 * distance, places the balls and draws the merging shot towards its gap. FinishMerge puts the shot
 * in the row and looks for a match, which RemoveMatchedBalls pops ball by ball before it looks
 * again at the gap. Frames pass between pops, so whatever changes the row must also correct
 * currentMoveDistance, the removals and, when a ball leaves, mergingBallIndex.
 */
namespace Tumbletrail.Game.Gameplay.Dormant;

/// <summary>The plainest lane: its balls roll, merge and pop, with no pool, pause, sound, score or outcome.</summary>
/// <remarks>No level uses it, and shots join only a <see cref="BallChain"/> by themselves.</remarks>
public sealed class BallChain2 : Component
{
    const float PopSeconds = 0.2f;

    /// <summary>The share of its way that a merging ball covers in a frame, per unit of speed and at least.</summary>
    const float MergeShare = 0.1f;

    const float MergedWithin = 0.01f;

    readonly List<Removal> removals = [];

    public List<Template> ballPrefabs = [];
    public List<Vector3> waypoints = [];
    public int numberOfBalls = 10;
    public float moveSpeed = 1;
    public float lastWaypointSpeedMultiplier = 3;
    public float speedMultiplier = 1;
    public List<Node> balls = [];
    public float currentMoveDistance;
    public float ballSpacing;
    public Node? mergingBall;
    public int mergingBallIndex;
    public Template? ParticlesOnDestroy;
    public SkullController skullController = null!;

    Track track = new([]);
    /// <summary>
    /// Null until the merge's first frame, so that the first ride-along offset is zero.
    /// </summary>
    Vector3? lastMergeTarget;

    public Vector3 GetPositionAtDistance(float distance) => track.At(distance).Position;

    public void InsertBall(Node newBall, Vector3 collisionPoint, Node collisionBall)
    {
        // There is room for one merge, so an earlier shot lands at once instead of being left hanging.
        if (mergingBall is not null && mergingBall != newBall)
            FinishMerge(mergingBall);
        PlayerBall.RemoveFrom(newBall.Tagged(Lane.BallTag));

        // A struck node that is not in the row gives -1 and counts as the front ball.
        var hit = Math.Max(balls.IndexOf(collisionBall), 0);
        (mergingBall, lastMergeTarget) = (newBall, null);
        mergingBallIndex = balls.Count > 0 && IsBehind(hit, collisionPoint, newBall) ? hit + 1 : hit;
    }

    protected override void OnFirstFrame()
    {
        waypoints = Node.Get<Path>().response;
        track = new(waypoints);
        ballSpacing = Lane.SpacingOf(ballPrefabs[0]);
        foreach (var template in ColourDraw.Draw(numberOfBalls, ballPrefabs.Count).Sequence)
        {
            var ball = ballPrefabs[template].Spawn(Node).Tagged(Lane.BallTag);
            ball.Position = GetPositionAtDistance(0);
            balls.Add(ball);
        }
    }

    protected override void OnUpdate()
    {
        if (balls.Count > 0)
        {
            speedMultiplier = IsAtEnd() ? lastWaypointSpeedMultiplier : 1;
            currentMoveDistance += speedMultiplier * moveSpeed * Clock.Delta;
            for (var k = 0; k < balls.Count; k++)
                balls[k].Position = PlaceOf(k);
        }
        // The target is one place ahead because FinishMerge adds a spacing. With distance 10,
        // spacing 1 and index 3 the shot heads for 8; afterwards the distance is 11 and ball 3
        // belongs at 8 too, so it does not jump.
        if (mergingBall is not null)
            Approach(mergingBall, PlaceOf(mergingBallIndex - 1));
    }

    Vector3 PlaceOf(int index) => GetPositionAtDistance(currentMoveDistance - index * ballSpacing);

    bool IsAtEnd()
    {
        if (waypoints.Count == 0)
            return false;
        // Measured straight to the last waypoint, not along the track, from where the front was
        // last placed. At spacing 0.5, a front 1.5 units away has 3 spacings left: the skull is
        // open, but the end is not reached.
        var spacingsLeft = Vector3.Distance(balls[0].Position, waypoints[^1]) / ballSpacing;
        skullController.Follow(open: spacingsLeft <= Lane.SkullOpensWithin);
        return spacingsLeft <= Lane.AtEndWithin;
    }

    bool IsBehind(int hit, Vector3 point, Node shot)
    {
        var struck = balls[hit].Position;
        // Points from the ball ahead to the struck one or, at the front, from the struck one to
        // the ball behind. A lone ball has no neighbour, so the shot itself gives the direction.
        var backwards = hit > 0 ? struck - balls[hit - 1].Position : (balls.Count > 1 ? balls[1] : shot).Position - struck;
        return Vector3.Dot(point - struck, backwards.Normalized()) >= 0;
    }

    void Approach(Node ball, Vector3 target)
    {
        // The ball rides along with the row. Merely chasing a rolling target, it would trail behind it for ever.
        ball.Position += target - (lastMergeTarget ?? target);
        lastMergeTarget = target;
        // The share is per frame, not per second. A speed of 2 gives 0.2, or 0.6 while the end
        // multiplier is 3.
        ball.Position = Vector3.Lerp(ball.Position, target, Math.Clamp(moveSpeed * MergeShare * speedMultiplier, MergeShare, 1));
        if (Vector3.Distance(ball.Position, target) < MergedWithin)
            FinishMerge(ball);
    }

    void FinishMerge(Node ball)
    {
        ball.SetParent(Node);
        balls.Insert(mergingBallIndex, ball);
        currentMoveDistance += ballSpacing;
        removals.ForEach(removal => removal.Shift(mergingBallIndex, 1));
        mergingBall = null;
        RemoveMatchAt(mergingBallIndex);
    }

    void RemoveMatchAt(int index)
    {
        if (CheckForMatches(index) is { Count: > 0 } matched)
            Launch(RemoveMatchedBalls(matched));
    }

    /// <summary>The search sees only the ball's own colour, so a rainbow ball is no wild card here.</summary>
    List<int> CheckForMatches(int insertedBallIndex)
    {
        if (ColourAt(insertedBallIndex) is not { } colour)
            return [];
        var run = MatchSearch.RunAround(insertedBallIndex, index => ColourAt(index) == colour ? colour : null);
        Log.Info($"matchCount: {run.Count}");
        return run.Count >= MatchSearch.ShortestMatch ? run : [];
    }

    BallType.BallTypeEnum? ColourAt(int index) => MatchSearch.FreeColourAt(index, balls, removals);

    /// <summary>
    /// Waits before the first pop and after each one, so a match of three takes four waits, 0.8
    /// seconds, before the gap is searched.
    /// </summary>
    Steps RemoveMatchedBalls(List<int> matched)
    {
        var removal = new Removal();
        removal.Claim(matched);
        removals.Add(removal);
        yield return Wait.Seconds(PopSeconds);
        while (removal.HasBalls)
        {
            Pop(removal.TakeRearmost());
            yield return Wait.Seconds(PopSeconds);
        }
        removals.Remove(removal);
        Log.Info($"indextoremove: {removal.Gap}");
        if (balls.Count >= MatchSearch.ShortestMatch)
            RemoveMatchAt(removal.Gap);
    }

    void Pop(int index)
    {
        BallBurst.Play(ParticlesOnDestroy, balls[index]);
        balls[index].Destroy();
        balls.RemoveAt(index);
        // Holds the balls behind in place while those in front fall back. With distance 10 and
        // spacing 1, popping ball 2 leaves old ball 3 at 7, now as ball 2, and takes ball 1 from 9
        // to 8.
        currentMoveDistance -= ballSpacing;
        removals.ForEach(removal => removal.Shift(index + 1, -1));
        if (mergingBallIndex > index)
            mergingBallIndex--;
    }
}
