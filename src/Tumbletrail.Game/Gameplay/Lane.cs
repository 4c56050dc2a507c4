namespace Tumbletrail.Game.Gameplay;

/// <summary>A row of pooled balls that rolls along a track towards its skull, takes in shots and pops its matches.</summary>
/// <remarks>The row is rigid. Ball k sits k spacings behind <see cref="currentMoveDistance"/>, and ball 0 is the front.</remarks>
public abstract partial class Lane : Component
{
    /// <summary>The tag of every ball that belongs to a lane.</summary>
    public const string BallTag = "BallChain";

    /// <summary>Their number is the number of colours, and the first one's collider sets the spacing.</summary>
    public List<Template> ballPrefabs = [];

    public int numberOfBalls = 10;

    public List<Vector3> waypoints = [];
    public List<Node> balls = [];
    public List<RollingTextureController> ballsRollingTextureController = [];
    public float currentMoveDistance;
    public float ballSpacing;
    public bool laneFinished;

    protected Track track = new([]);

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

    protected override void OnFirstFrame()
    {
        LevelManager.onPowerUpStopTime += StopTimePowerUp;
        floatingNumber = Node.Get<FloatingNumber>();
        waypoints = Node.Get<Path>().response;
        track = new(waypoints);
        savedMoveSpeed = moveSpeed;
        ballSpacing = SpacingOf(ballPrefabs[0]);

        var (colours, runs) = ColourDraw.Draw(numberOfBalls, ballPrefabs.Count);
        ColourDraw.Complete(colours, ballPrefabs.Count);
        Deal(colours, runs);
    }

    protected override void OnUpdate()
    {
        if (BallChainManager.gamePaused)
            return;
        if (levelStart)
            RushIn();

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

    /// <summary>Puts the drawn colours into play.</summary>
    protected abstract void Deal(List<int> colours, int runs);

    /// <summary>The moment to feed more balls, just before ball <paramref name="k"/> is moved.</summary>
    protected virtual void BeforePlacing(int k) { }

    /// <summary>Appends a ball from the pool for each colour.</summary>
    protected void Feed(IEnumerable<int> colours)
    {
        foreach (var colour in colours)
        {
            var ball = BallPool.Get((BallType.BallTypeEnum)colour);
            Adopt(ball);
            JoinRow(balls.Count, ball);
        }
    }

    protected virtual void Roll()
    {
        speedMultiplier = IsAtEnd() ? lastWaypointSpeedMultiplier : 1;
        currentMoveDistance += moveSpeed * speedMultiplier * Clock.Delta;

        // A merge places the balls in front of its gap. Balls fed on the way are placed in this same pass.
        for (var k = isMovingBall ? mergingBallIndex : 0; k < balls.Count; k++)
        {
            BeforePlacing(k);
            var (position, direction) = GetPositionAtDistance(currentMoveDistance - k * ballSpacing, true);
            var look = ballsRollingTextureController[k];
            (look.animationDirection, look.animationSpeed) = (-direction.XY(), moveSpeed);
            balls[k].Position = position;
        }
    }

    void Adopt(Node ball) => ball.Tagged(BallTag).SetParent(Node);

    void JoinRow(int index, Node ball)
    {
        balls.Insert(index, ball);
        ballsRollingTextureController.Insert(index, ball.Get<RollingTextureController>());
    }
}
