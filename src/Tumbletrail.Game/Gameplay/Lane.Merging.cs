using Tumbletrail.Game.Audio;

namespace Tumbletrail.Game.Gameplay;

// One shot merges at a time. Those that land meanwhile wait their turn, and every index follows the row as it changes.
public abstract partial class Lane
{
    const float MergeSeconds = 0.2f;

    /// <summary>The shots that have landed and are not in the row yet, in order of landing.</summary>
    readonly List<Arrival> arrivals = [];

    /// <summary>Where the balls in front of the gap were when the merge began.</summary>
    protected readonly List<Vector3> mergeStarts = [];

    public bool isMovingBall;

    public Node? mergingBall => arrivals.Count > 0 ? arrivals[0].Ball : null;
    public int mergingBallIndex => arrivals.Count > 0 ? arrivals[0].Index : 0;

    /// <summary>The merging ball and those that wait behind it.</summary>
    public IEnumerable<Node> ArrivingBalls => arrivals.Select(arrival => arrival.Ball);

    /// <summary>Takes over a shot that has struck a ball of this lane. If it struck two, the last call counts.</summary>
    public void InsertBall(Node newBall, Vector3 collisionPoint, Node collisionBall, PlayerBall? script)
    {
        SoundManager.Play("blob", 1);
        PlayerBall.RemoveFrom(newBall);
        Adopt(newBall);

        var index = ArrivalOf(collisionBall)?.Index ?? IndexBeside(balls.IndexOf(collisionBall), collisionPoint);
        if (ArrivalOf(newBall) is { } known)
            known.Index = index;
        else
            arrivals.Add(new(newBall) { Index = index });
    }

    Arrival? ArrivalOf(Node ball) => arrivals.Find(arrival => arrival.Ball == ball);

    /// <summary>The place for a shot that struck ball <paramref name="hit"/>: in front of it or behind it.</summary>
    int IndexBeside(int hit, Vector3 point)
    {
        if (hit < 0)
            return balls.Count;
        var struck = balls[hit].Position;
        bool behind;
        if (hit == balls.Count - 1)
            behind = Vector3.Dot(point - struck, (hit == 0 ? PlaceAhead(0) : balls[hit - 1].Position) - struck) < 0;
        else if (hit == 0)
            behind = DistanceTo(1, point) < DistanceTo(1, struck);
        else
            behind = DistanceTo(hit + 1, point) < DistanceTo(hit - 1, point);
        return behind ? hit + 1 : hit;

        float DistanceTo(int index, Vector3 from) => Vector3.Distance(from, balls[index].Position);
    }

    /// <summary>The track's point one spacing ahead of that place in the row.</summary>
    protected Vector3 PlaceAhead(int index) => track.At(currentMoveDistance + (1 - index) * ballSpacing).Position;

    Steps MoveBallToTarget(Node ball, Vector3 target, float duration)
    {
        isMovingBall = true;
        var start = ball.Position;
        mergeStarts.AddRange(balls.Take(mergingBallIndex).Select(front => front.Position));
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.Delta;
            var t = Math.Min(elapsed / duration, 1);
            target = PlaceAhead(mergingBallIndex);
            ball.Position = Vector3.Lerp(start, target, t);
            MakeRoom(t);
            yield return Wait.Frame;
        }
        ball.Position = target;
        FinishMerge(ball, mergingBallIndex);
    }

    /// <summary>Moves the balls in front of the gap on, as <paramref name="t"/> goes from 0 to 1.</summary>
    protected abstract void MakeRoom(float t);

    void FinishMerge(Node ball, int index)
    {
        arrivals.RemoveAt(0);
        mergeStarts.Clear();
        isMovingBall = false;
        currentMoveDistance += ballSpacing;
        JoinRow(index, ball);

        // A shot that waits for the same gap goes on whichever side of the new ball it lies.
        var forwards = PlaceAhead(index) - ball.Position;
        foreach (var arrival in arrivals)
        {
            var liesBehind = Vector3.Dot(arrival.Ball.Position - ball.Position, forwards) < 0;
            if (arrival.Index > index || (arrival.Index == index && liesBehind))
                arrival.Index++;
        }
        removals.ForEach(removal => removal.Shift(index, 1));

        if (CheckForMatches(index) is { Count: > 0 } matched)
            Launch(RemoveMatchedBalls(matched));
    }

    /// <summary>Keeps the waiting shots and the running merge in step with a ball leaving the row.</summary>
    void CloseUpArrivals(int removed)
    {
        foreach (var arrival in arrivals.Where(arrival => arrival.Index > removed))
            arrival.Index--;
        if (removed < mergeStarts.Count)
            mergeStarts.RemoveAt(removed);
    }

    sealed class Arrival(Node ball)
    {
        public Node Ball => ball;
        public int Index { get; set; }
    }
}
