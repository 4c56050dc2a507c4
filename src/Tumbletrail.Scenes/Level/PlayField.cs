using Tumbletrail.Game;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Scenes.Widgets;
using static Tumbletrail.Game.Gameplay.BallType;

namespace Tumbletrail.Scenes.Level;

/// <summary>Everything that a layout needs to be played: hub, pool, lanes, shooter, stick and score. It has no ground.</summary>
/// <remarks>
/// Add it right after the fixtures. Whatever is added or started later gets its first frame after all of this, so a screen
/// hears of points only once they are in the score.
/// </remarks>
public sealed partial class PlayField
{
    /// <summary>The order of the canvas with the stick, which is under every other.</summary>
    public const int CanvasOrder = -1;

    const int NumberRoom = 600;

    readonly List<BallPrefabs> colours;
    readonly Canvas canvas = Canvas.Create("FieldCanvas", CanvasOrder);

    /// <param name="world">Whose music, tracks and obstacles it has.</param>
    public PlayField(ScenePlan scene, Camera camera, LevelLayout layout, World world)
    {
        var colourCount = layout.Lanes.Select(lane => lane.Colours).DefaultIfEmpty(1).Max();
        colours = [.. Enum.GetValues<BallTypeEnum>().Take(colourCount)
            .Select(type => new BallPrefabs(type, Balls.TemplateOf(type)))];

        Lanes = [.. layout.Lanes.Select(lane => AddLane(scene, lane, world))];
        Shooter = scene.Add(BuildShooter()).At(layout.Shooter);
        Stick = BuildStick();
        scene.Add(canvas).Holding(Numbers, Stick);
        AddSpots(scene, layout);
        scene.Add(new Node("Obstacles")).Holding(layout.Obstacles.Select(obstacle => Obstacle(obstacle, world)));

        Manager = new() { bgMusic = $"{world.Id}LevelMusic", ballChain = [.. Lanes] };
        Manager.speedAdd = layout.SpeedAdd ?? Manager.speedAdd;
        Manager.speedAddDuration = layout.SpeedAddDuration ?? Manager.speedAddDuration;
        var (hub, points) = (new LevelManager(), new PointsManager());
        var pool = new BallPool { ballPrefabs = colours };
        var powerUps = new PowerUpManager { activePowerUps = [PowerUpManager.PowerUpTypes.TARGET] };
        scene.Add(new Node(BallChainManager.ObjectName).With(hub, pool, Manager, points, powerUps));

        // The fit may move markers, so it comes before the tracks. The score and the shooter read what the lanes have drawn.
        if (Lanes.Count > 0)
            scene.StartInOrder(scene.Add(CameraFit(camera)));
        scene.StartInOrder([hub, pool, Manager, .. Lanes, points, Shooter, powerUps]);
    }

    public BallChainManager Manager { get; }
    public IReadOnlyList<BallChain> Lanes { get; }

    /// <summary>Its <see cref="PlayerController.ballIndicatorUI"/> is on no canvas: a HUD gives that picture its place.</summary>
    public PlayerController Shooter { get; }

    public DynamicJoystick Stick { get; }

    /// <summary>Where points float up. It lies under the stick until a screen takes it over to show it above its bars.</summary>
    public Box Numbers { get; } = Ui.Layer("FloatingNumbers");

    static Node Obstacle(ObstacleLayout obstacle, World world)
    {
        const float plinthRadius = 80 * Art.Pixel;
        var art = $"worlds/{world.Id}/obstacle-{Ui.ArtName(obstacle.Kind)}";
        return Art.Scenery(art, Depth.Fittings, obstacle.Radius / plinthRadius)
            .With(new CircleCollider { Radius = obstacle.Radius }).At(obstacle.At).Node;
    }

    static SkullController Skull(Vector2 endOfTrack)
    {
        var (closed, open) = (Look("closed"), Look("open").Hidden());
        return new Node("Skull").Holding(closed, open).At(endOfTrack + FieldPlan.SkullOffset)
            .Attach(new SkullController { ClosedState = closed, OpenedState = open });

        static Node Look(string state) => Art.Moving($"skull/{state}", Depth.Skulls, FieldPlan.SkullZoom).Snapped().Node;
    }

    BallChain AddLane(ScenePlan scene, LaneLayout lane, World world) => scene.Add(new Node("Lane"))
        .Holding(lane.Markers.Select(marker => new Node("Marker").At(marker)))
        .With(
            new Game.Gameplay.Path(),
            Groove.Line(world),
            new PathRenderer(),
            new FloatingNumber { canvas = Numbers, floatingNumberPrefab = new(() => Ui.Heading(NumberRoom, NumberRoom).Node) })
        .Attach(new BallChain
        {
            ballPrefabs = [.. colours.Take(lane.Colours).Select(row => row.prefab)],
            numberOfBalls = lane.NumberOfBalls,
            moveSpeed = lane.MoveSpeed,
            skullController = scene.Add(Skull(lane.Markers[^1])),
            ParticlesOnDestroy = Balls.Pop,
        });

    OrthographicCameraScaler CameraFit(Camera camera)
    {
        var left = new Node("LeftBorder").At(FieldPlan.View.Min.X, 0);
        var right = new Node("RightBorder").At(FieldPlan.View.Max.X, 0);
        return new Node("CameraFit").Holding(left, right).Attach(new OrthographicCameraScaler
        {
            orthographicCamera = camera,
            leftBorder = left,
            rightBorder = right,
            waypoints = [.. Lanes.Select(lane => lane.Node.Children[0])],
        });
    }
}
