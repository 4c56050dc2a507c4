namespace Tumbletrail.Game.Gameplay;

/// <summary>The lane of every level: it feeds its balls in batches, hurries back into view and offers a second chance.</summary>
public sealed partial class BallChain : Lane
{
    /// <summary>The colour runs that all the level's lanes drew, which the star thresholds follow.</summary>
    public static int ballChainsCount;

    public int ballBatchSize = 10;
    public bool isTraining;

    /// <summary>The colours to feed, in order.</summary>
    public List<int> ballChainTypes = [];

    public int maxBalls;

    /// <summary>Falls by whole batches, so it goes negative after a short last one.</summary>
    public int remainingBalls;

    protected override void OnCreate() => ballChainsCount = 0;

    protected override void Deal(List<int> colours, int runs)
    {
        ballChainsCount += runs;
        ballChainTypes = colours;
        maxBalls = remainingBalls = numberOfBalls;
        ShuffleBallChain(ballChainTypes);
        ShuffleBallChain(ballChainTypes);
        PopulateChain();
    }

    protected override void Roll()
    {
        if (rollingBack)
            moveSpeed = RollbackSpeed;
        base.Roll();
        if (speedMultiplier == lastWaypointSpeedMultiplier && !gameEndCountdownTrigger)
        {
            gameEndCountdownTrigger = true;
            Launch(GameEndCountdown());
        }
    }

    protected override void BeforePlacing(int k)
    {
        if (k == balls.Count - 2 && remainingBalls > 0 && !gameEndCountdownFinished && HasRolledIn(balls[k]))
            PopulateChain();
    }

    protected override void MakeRoom(float t)
    {
        for (var k = 0; k < mergeStarts.Count; k++)
            balls[k].Position = Vector3.Lerp(mergeStarts[k], PlaceAhead(k), t);
        if (mergeStarts.Count == 0)
            return;
        Log.Info($"currentPos: {mergeStarts[0].Describe()}");
        Log.Info($"nextPos: {PlaceAhead(0).Describe()}");
        Log.Info(FormattableString.Invariant($"t: {t}"));
    }

    static void ShuffleBallChain(List<int> list)
    {
        var random = Rng.Fork();
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = random.Next(last + 1);
            (list[last], list[other]) = (list[other], list[last]);
        }
    }

    bool HasRolledIn(Node ball) => !ball.Position.IsAt(track.At(0).Position) && !ball.Position.IsAt(BallPool.ParkPosition);

    void PopulateChain()
    {
        if (remainingBalls <= 0)
            return;
        Feed(ballChainTypes.Skip(maxBalls - remainingBalls).Take(ballBatchSize));
        remainingBalls -= ballBatchSize;
    }
}
