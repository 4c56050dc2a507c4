using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Screens.Start;

/// <summary>One world's path on the map: its children are the waypoints, and it joins those reached with dashes.</summary>
public sealed partial class DashedLineRenderer : Component
{
    public required LevelSelectionController levelSelectionController;

    /// <summary>One dash, pointing up.</summary>
    public required Template objectPrefab;

    public float objectSpacing = 1;
    public int maxObjectsInPool = 100;
    public float delayBetweenObjects = 0.5f;
    public float scalingTime = 1;

    public readonly List<Node> objectPool = [];

    /// <summary>By level; the first is the start point, which never shows.</summary>
    public readonly List<Node> waypoints = [];

    /// <summary>For each dash, the level that it leads to.</summary>
    public readonly List<int> waypointIndices = [];

    public int poolIndex;

    /// <summary>The frontier as the map shows it.</summary>
    public int currentLevel;

    static LevelSave Progress => SaveManager.Record.CurrentWorld;

    /// <summary>The upper bound is <see cref="LevelSelectionController.maxY"/>, whatever <paramref name="max"/> is.</summary>
    public void SetCameraPosition(Vector3 targetPosition, float max, float min) =>
        MapCamera.Height = Math.Max(min, Math.Min(targetPosition.Y, LevelSelectionController.maxY));

    protected override void OnFirstFrame()
    {
        foreach (var waypoint in Node.Children)
        {
            SetStarInfoAtWaypoint(waypoint, waypoints.Count);
            waypoints.Add(waypoint);
        }
        PositionObjects();
        ShowFrontier();
    }

    protected override void OnEnable()
    {
        if (waypoints.Count > 0)
            ShowFrontier();
    }

    static void SetStarInfoAtWaypoint(Node waypoint, int index)
    {
        Log.Info(index);
        for (var star = 0; star < waypoint.Children.Count; star++)
            waypoint.Children[star].Active = star < Progress.stars[index];
    }

    /// <summary>Runs at every showing, so that a reveal which was cut short is made up for.</summary>
    void ShowFrontier()
    {
        // The limit goes first: it may still be that of another world.
        SetNewMaxYForLevelSelectionController();
        SetCameraPosition(waypoints[Progress.currentLevel].Position, LevelSelectionController.HighestY, 0);

        for (var level = 0; level < waypoints.Count; level++)
            waypoints[level].LocalScale = ScaleFor(level);
        for (var i = 0; i < objectPool.Count; i++)
            objectPool[i].LocalScale = ScaleFor(waypointIndices[i]);

        if (IsAdvanceDue(SaveManager.Record))
            Launch(NextLevel());
        SaveManager.Record.lastLevelPlayed = -1;

        Vector3 ScaleFor(int level) => level > 0 && level <= currentLevel ? Vector3.One : Vector3.Zero;
    }

    void PositionObjects()
    {
        for (var level = 1; level < waypoints.Count; level++)
        {
            var (from, to) = (waypoints[level - 1].Position, waypoints[level].Position);
            var room = Vector3.Distance(from, to) / objectSpacing;
            var count = float.IsFinite(room) ? (int)room : 0;
            for (var step = 1; step <= count && poolIndex < maxObjectsInPool; step++, poolIndex++)
            {
                var dash = objectPrefab.Spawn(Node);
                dash.Position = Vector3.Lerp(from, to, step / (count + 1f));
                dash.Rotation = (to - from).XY().Degrees() - 90;
                objectPool.Add(dash);
                waypointIndices.Add(level);
            }
        }
    }

    void SetNewMaxYForLevelSelectionController()
    {
        Log.Info($"currentLevel: {SaveManager.Record.currentLevel}");
        LevelSelectionController.maxY = Math.Max(0, waypoints[Progress.currentLevel].Position.Y);
    }
}
