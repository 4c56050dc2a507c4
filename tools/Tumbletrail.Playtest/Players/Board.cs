using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Playtest.Players;

/// <summary>A play field as a player sees it. This is all that the players get to know of the game.</summary>
public sealed class Board
{
    readonly PlayerController shooter = Stage.Get<PlayerController>();
    readonly List<(BallChain Chain, float Length)> lanes =
        [.. BallChainManager.instance.ballChain.Select(lane => (lane, new Track(lane.waypoints).Length))];

    public IReadOnlyList<(Vector2 At, float Radius)> Obstacles { get; } =
    [
        .. Stage.FindAll<CircleCollider>()
            .Where(disc => disc.Kind == ColliderKind.Solid && disc.Node.Find<BallType>() is null)
            .Select(disc => (disc.Node.Position.XY(), disc.Radius * disc.Node.WorldScale.X)),
    ];

    public Vector2 Shooter => shooter.Node.Position.XY();

    /// <summary>How far from the shooter's middle a shot starts.</summary>
    public float Muzzle => Vector2.Distance(Shooter, shooter.shootPoint.Position.XY());

    public float ShotSpeed => shooter.shootForce;
    public BallType.BallTypeEnum Loaded => BallType.Of(shooter.ball!);

    /// <summary>A ball is loaded, and the last one has done all it is going to do.</summary>
    public bool IsSettled => shooter.IsReady && lanes.TrueForAll(lane => lane.Chain.mergingBall is null);

    public static IEnumerable<Vector2> TeleportPoints =>
        Teleporter.teleporters.Where(point => point.Active).Select(point => point.Position.XY());

    public List<Row> Rows() => lanes.ConvertAll(lane => new Row(lane.Chain, lane.Length));
}
