using System.Text.Json;
using Tumbletrail.Game;
using Tumbletrail.Game.Scene;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Start;

/// <summary>What the camera sees of the four maps: the picture, the path, and the layers that slide over them.</summary>
static class WorldMaps
{
    /// <summary>The pictures reach from the bottom of the lowest view to beyond the top of the highest.</summary>
    const float PictureCentre = 8.5f;

    const float WaypointRadius = 0.62f;

    /// <summary>How far from a waypoint's middle its stars sit, over the sockets that are drawn for them.</summary>
    const float StarsAt = 88f / Screen.UnitsPerWorldUnit;

    /// <summary>What a lock asks for each level before it: a little under the two stars of an average player.</summary>
    const float StarsPerLevel = 1.8f;

    static readonly int[] StarLockedLevels = [10, 20];

    /// <summary>From the back to the front. Nothing that moves may hide a level's button.</summary>
    enum Depth { Picture, Signpost, Fringe, Drift, Dash, Waypoint, Number, Star }

    public static void Build(ScenePlan scene, StartUIManager screen, LevelSelectionController controller)
    {
        screen.lockedLevelCollection = [.. World.All.Select(LocksOf)];
        screen.Level = [.. World.All.Select(world => new LevelObject
        {
            path = Path(screen, controller, world),
            BG = Sprite.Named($"worlds/{world.Id}/map"),
        })];
        // Beside the map, the window shows the world's own map, whichever world is on it.
        screen.LevelBG = Piece("worlds/jungle/map", Depth.Picture).At(0, PictureCentre).With(new Backdrop());
        screen.canyonDetails = new Node("Eagles")
            .Holding(Eagle(-3, 3.5f, 1.1f), Eagle(4, 11, -0.8f), Eagle(0, 20.5f, 0.9f)).Hidden();
        screen.LevelContainer = scene.Add(new Node("LevelContainer").Hidden().Holding(
            [screen.LevelBG, screen.canyonDetails, .. screen.Level.Select(world => world.path), .. PerWorld(screen, Signpost)]));

        // These follow the camera from the scene's start on, so that they lie alike however a world is reached.
        scene.Add(new Node("Fringes").With(new ParallaxEffect { parallaxFactor = -0.18f }).Holding(PerWorld(screen, Fringes)));
        scene.Add(new Node("Drifts").With(new ParallaxEffect { parallaxFactor = -0.4f }).Holding(PerWorld(screen, Drifts)));
    }

    /// <summary>Makes something appear and disappear with a path, whose own children must all be waypoints.</summary>
    public static Node ShowWith(Node path, Node part)
    {
        path.With(new WhileShown(shown => part.Active = shown));
        return part.Hidden();
    }

    static IEnumerable<Node> PerWorld(StartUIManager screen, Func<World, Node> build) =>
        World.All.Select(world => ShowWith(screen.Level[world.Index].path, build(world)));

    static LockedLevelCollection LocksOf(World world) => new()
    {
        lockedLevel = [.. StarLockedLevels.Select(level => new LockedLevel
        {
            levelIndex = level,
            starsToUnlock = (int)(StarsPerLevel * (world.Index * World.LevelCount + level - 1)) / 5 * 5,
        })],
    };

    static Vector2[] TrailOf(World world)
    {
        using var trail = JsonDocument.Parse(Assets.ReadText($"Art/worlds/{world.Id}/trail.json"));
        return [.. trail.RootElement.GetProperty("waypoints").EnumerateArray()
            .Select(at => new Vector2(at[0].GetSingle(), at[1].GetSingle()))];
    }

    static Node Path(StartUIManager screen, LevelSelectionController controller, World world) =>
        new Node($"{world.Key}Path").Hidden()
            .Holding(TrailOf(world).Select((place, level) => Waypoint(screen, controller, world, level).At(place)))
            .With(new DashedLineRenderer
            {
                levelSelectionController = controller,
                objectPrefab = new(() => Piece("map/dash", Depth.Dash, 0.72f).Node),
                objectSpacing = 0.36f,
                maxObjectsInPool = 150,
                scalingTime = 0.19f,
                delayBetweenObjects = 0.05f,
            });

    /// <summary>It starts at no size, since a path is drawn once before its first frame.</summary>
    static Node Waypoint(StartUIManager screen, LevelSelectionController controller, World world, int level)
    {
        var gate = screen.lockedLevelCollection[world.Index].lockedLevel.FirstOrDefault(locked => locked.levelIndex == level);
        var waypoint = Piece(gate is null ? "map/waypoint" : "map/waypoint-lock", Depth.Waypoint).Node
            .Named($"Waypoint{level}").Tagged(gate is null ? controller.waypointTag : controller.waypointLockTag).Scaled(0)
            .With(
                new TextDisplay(Ui.Heading(96, 86, 60).Saying($"{level}").At(0, 7)) { Order = (int)Depth.Number },
                new SpriteDisplay(Sprite.Named("map/star-sockets")) { Order = (int)Depth.Number },
                new CircleCollider { Radius = WaypointRadius, Kind = ColliderKind.QueryOnly })
            .Holding(Star(42), Star(0), Star(-42));
        return gate is null ? waypoint : waypoint.With(new StarGate(screen, gate, Sprite.Named("map/waypoint")));
    }

    static SpriteDisplay Star(float tilt) =>
        Piece("ui/star", Depth.Star, 0.31f).At(Vectors.FromDegrees(90 + tilt) * StarsAt).Turned(tilt);

    static Node Signpost(World world)
    {
        var trail = TrailOf(world);
        var pointsLeft = trail[1].X < trail[0].X;
        var post = Piece("map/start", Depth.Signpost).At(trail[0] + new Vector2(pointsLeft ? 0.2f : -0.2f, 0.6f)).Node;
        return pointsLeft ? post.Mirrored() : post;
    }

    static Node Fringes(World world) => new Node(world.Key).Holding(Enumerable.Range(0, 7).Select(i =>
    {
        var side = i % 2 == 0 ? -1 : 1;
        var fringe = Piece($"worlds/{world.Id}/fringe-{i / 2 % 2}", Depth.Fringe).At(side * 3.85f, -3 + 3.6f * i);
        return side > 0 ? fringe.Mirrored() : fringe;
    }));

    static Node Drifts(World world) => new Node(world.Key).Holding(Enumerable.Range(0, 8).Select(i =>
        Piece($"worlds/{world.Id}/drift-{i % 3}", Depth.Drift).At(i * 5.3f, -2 + 4.3f * i)
            .With(new Drift(0.16f + 0.06f * (i % 3), reach: 7))));

    static SpriteDisplay Eagle(float x, float y, float speed) =>
        Piece("worlds/canyon/eagle", Depth.Drift).At(x, y).Turned(speed > 0 ? -90 : 90)
            .With(new Drift(speed, reach: 8), Motion.Pulse(new Vector2(0.8f, 1), 0.6f));

    static SpriteDisplay Piece(string art, Depth depth, float scale = 1)
    {
        var sprite = Sprite.Named(art);
        return new Node(art)
            .Attach(new SpriteDisplay(sprite) { Order = (int)depth, Size = sprite.Size * scale / Screen.UnitsPerWorldUnit });
    }
}
