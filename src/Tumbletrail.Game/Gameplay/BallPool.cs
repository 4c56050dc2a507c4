namespace Tumbletrail.Game.Gameplay;

/// <summary>One row of the pool's colour table.</summary>
public sealed record BallPrefabs(BallType.BallTypeEnum ballType, Template prefab);

/// <summary>The level's stock of balls. It grows when a colour runs dry and never shrinks.</summary>
public sealed class BallPool : Component
{
    /// <summary>Where balls wait. One that is still here after leaving the pool has not been placed yet.</summary>
    public static readonly Vector3 ParkPosition = new(0, -10, 0);

    public static BallPool instance = null!;
    public static Node ballPool = null!;

    /// <summary>The parked balls of each colour, oldest first.</summary>
    public static Dictionary<BallType.BallTypeEnum, List<Node>> balls = [];

    public int ballCountForEachType = 10;
    public List<BallPrefabs> ballPrefabs = [];

    /// <summary>An active ball, still parked: the caller gives it its parent and its place.</summary>
    public static Node Get(BallType.BallTypeEnum type)
    {
        var stock = balls[type];
        if (stock.Count == 0)
            Park(instance.GetPrefab(type)?.Create() ?? throw new InvalidOperationException($"The pool has no {type} balls."));
        var ball = stock[0];
        stock.RemoveAt(0);
        ball.Active = true;
        return ball;
    }

    public static void Add(Node ball)
    {
        ball.Get<RollingTextureController>().Reset();
        if (ballPool is not { Exists: true })
            return;
        PlayerBall.RemoveFrom(ball);
        Park(ball);
    }

    public Template? GetPrefab(BallType.BallTypeEnum type) => ballPrefabs.Find(row => row.ballType == type)?.prefab;

    protected override void OnCreate()
    {
        (balls, instance) = ([], this);
        ballPool = Stage.Add(new Node("BallPool") { LocalPosition = ParkPosition });
        foreach (var type in Enum.GetValues<BallType.BallTypeEnum>())
        {
            balls[type] = [];
            for (var i = 0; i < ballCountForEachType && GetPrefab(type) is { } template; i++)
                Park(template.Create());
        }
    }

    static void Park(Node ball)
    {
        ball.Active = false;
        ballPool.Add(ball).LocalPosition = Vector3.Zero;
        balls[BallType.Of(ball)].Add(ball);
    }
}
