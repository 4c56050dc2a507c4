namespace Tumbletrail.Game.Gameplay;

/// <summary>A lane: a row of balls that rolls along a track towards its skull.</summary>
/// <remarks>The row is rigid. Ball k sits k spacings behind <see cref="currentMoveDistance"/>, and ball 0 is the front.</remarks>
public sealed partial class BallChain : Component
{
    /// <summary>The tag of every ball that belongs to a lane.</summary>
    public const string BallTag = "BallChain";

    /// <summary>The colour runs that all the level's lanes drew, which the star thresholds follow.</summary>
    public static int ballChainsCount;

    /// <summary>Their number is the number of colours, and the first one's collider sets the spacing.</summary>
    public List<Template> ballPrefabs = [];

    public int numberOfBalls = 10;
    public int ballBatchSize = 10;
    public bool isTraining;

    public List<Vector3> waypoints = [];
    public List<Node> balls = [];
    public List<RollingTextureController> ballsRollingTextureController = [];
    public float currentMoveDistance;
    public float ballSpacing;
    public bool laneFinished;

    /// <summary>The colours to feed, in order.</summary>
    public List<int> ballChainTypes = [];

    public int maxBalls;

    /// <summary>Falls by whole batches, so it goes negative after a short last one.</summary>
    public int remainingBalls;

    Track track = new([]);

    /// <summary>The distance between neighbours in a row of such balls.</summary>
    public static float SpacingOf(Template ball)
    {
        if (ball.Sample.Find<CircleCollider>() is { } collider)
            return 2 * collider.Radius;
        Log.Error("The ball template has no circle collider.");
        return 1;
    }

    /// <summary>The track's point at that distance and, if asked for, the direction there in tenths.</summary>
    public (Vector3 Position, Vector3 Direction) GetPositionAtDistance(float distance, bool getDirection)
    {
        var (position, direction) = track.At(distance);
        return (position, getDirection ? (Vector2.Round(direction.XY() * 10) / 10).WithZ(direction.Z) : Vector3.Zero);
    }

    public bool BallTypeInChain(BallType.BallTypeEnum type) => balls.Exists(ball => BallType.Of(ball) == type);

    protected override void OnCreate() => ballChainsCount = 0;

    protected override void OnFirstFrame()
    {
        LevelManager.onPowerUpStopTime += StopTimePowerUp;
        floatingNumber = Node.Get<FloatingNumber>();
        waypoints = Node.Get<Path>().response;
        track = new(waypoints);
        savedMoveSpeed = moveSpeed;
        maxBalls = remainingBalls = numberOfBalls;
        ballSpacing = SpacingOf(ballPrefabs[0]);

        (ballChainTypes, var runs) = ColourDraw.Draw(numberOfBalls, ballPrefabs.Count);
        ballChainsCount += runs;
        ColourDraw.Complete(ballChainTypes, ballPrefabs.Count);
        ShuffleBallChain(ballChainTypes);
        ShuffleBallChain(ballChainTypes);
        PopulateChain();
    }

    protected override void OnUpdate()
    {
        if (BallChainManager.gamePaused)
            return;
        if (levelStart)
            RushIn();
        if (rollingBack)
            moveSpeed = RollbackSpeed;

        if (balls.Count > 0)
        {
            Roll();
        }
        else if (!laneFinished && mergingBall is null)
        {
            laneFinished = true;
            BallChainManager.LaneFinished();
        }

        if (mergingBall is not null && !isMovingBall)
            Launch(MoveBallToTarget(mergingBall, PlaceAhead(mergingBallIndex), MergeSeconds));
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

    void Roll()
    {
        speedMultiplier = IsAtEnd() ? lastWaypointSpeedMultiplier : 1;
        if (speedMultiplier == lastWaypointSpeedMultiplier && !gameEndCountdownTrigger)
        {
            gameEndCountdownTrigger = true;
            Launch(GameEndCountdown());
        }
        currentMoveDistance += moveSpeed * speedMultiplier * Clock.Delta;

        // A merge places the balls in front of its gap. Balls fed on the way are placed in this same pass.
        for (var k = isMovingBall ? mergingBallIndex : 0; k < balls.Count; k++)
        {
            if (k == balls.Count - 2 && remainingBalls > 0 && !gameEndCountdownFinished && HasRolledIn(balls[k]))
                PopulateChain();
            var (position, direction) = GetPositionAtDistance(currentMoveDistance - k * ballSpacing, true);
            var look = ballsRollingTextureController[k];
            (look.animationDirection, look.animationSpeed) = (-direction.XY(), moveSpeed);
            balls[k].Position = position;
        }
    }

    bool HasRolledIn(Node ball) => !ball.Position.IsAt(track.At(0).Position) && !ball.Position.IsAt(BallPool.ParkPosition);

    void PopulateChain()
    {
        if (remainingBalls <= 0)
            return;
        foreach (var colour in ballChainTypes.Skip(maxBalls - remainingBalls).Take(ballBatchSize))
        {
            var ball = BallPool.Get((BallType.BallTypeEnum)colour);
            Adopt(ball);
            JoinRow(balls.Count, ball);
        }
        remainingBalls -= ballBatchSize;
    }

    void Adopt(Node ball) => ball.Tagged(BallTag).SetParent(Node);

    void JoinRow(int index, Node ball)
    {
        balls.Insert(index, ball);
        ballsRollingTextureController.Insert(index, ball.Get<RollingTextureController>());
    }
}
