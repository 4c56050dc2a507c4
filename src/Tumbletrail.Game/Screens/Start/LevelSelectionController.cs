using System.Diagnostics;
using Tumbletrail.Game.Screens.Common;

namespace Tumbletrail.Game.Screens.Start;

/// <summary>The pointer on the map: a tap selects a waypoint, a drag scrolls, and either drops the last selection.</summary>
public sealed class LevelSelectionController : Component
{
    /// <summary>The upper limit until a path has set its own.</summary>
    public const float HighestY = 16.53f;

    const float SecondsOnTheSpot = 0.2f;
    const float DebugRisePerFrame = 0.0066f;

    // How far, in canvas units, a hand may stray during a tap.
    const float TapSlack = 24;

    public static float minY;
    public static float maxY = HighestY;

    public required StartUIManager startUIManager;
    public int waypointindex;
    public string waypointTag = "Waypoint";
    public string waypointLockTag = "WaypointLock";
    public bool hitAWaypoint;
    public bool cameraMoving;

    /// <summary>The point of the map that the pointer has hold of.</summary>
    public Vector2 startDragPos;

    /// <summary>The seconds that a glide takes.</summary>
    public float cameraMoveSpeed = 2;

    public Node? selectedWaypoint;

    Routine? scaleCoroutine;
    Routine? waypointinfoCoroutine;
    Routine? glide;

    /// <summary>Where the pointer went down on the map; null while it is up, or when it went down on the interface.</summary>
    Vector2? pressPoint;

    public void WaypointSelectionHandler(Node waypoint)
    {
        Deselect();
        selectedWaypoint = waypoint;
        scaleCoroutine = Launch(PulseScale(waypoint, minScale: 1, maxScale: 1.2f, duration: 1));
        waypointindex = waypoint.FindInParents<DashedLineRenderer>()!.waypoints.IndexOf(waypoint);
        waypointinfoCoroutine = Launch(waypointinfoCoroutine is null
            ? startUIManager.TransitionLEVELINFO(waypointindex, SCROLL.IN)
            : startUIManager.TransitionLEVELINFO(waypointindex));
    }

    /// <summary>Brings the camera back to a revealed waypoint if the player took it elsewhere during the reveal.</summary>
    public void KeepInView(Node waypoint)
    {
        if (cameraMoving || MapCamera.Height != Math.Clamp(waypoint.Position.Y, minY, maxY))
            GlideTo(waypoint);
    }

    protected override void OnFirstFrame() => StartUIManager.SetDefault += Default;

    protected override void OnUpdate()
    {
        RiseOnDebugKey();
        if (!Input.Held || Input.IsBlocked)
            pressPoint = null;
        if (Input.IsOverUi)
            return;

        var point = Stage.Camera.ScreenToWorld(Input.Pointer);
        if (Input.Pressed)
            Press(point);
        else if (pressPoint is { } origin)
            Drag(point, strayed: Vector2.Distance(origin, Input.Pointer) > TapSlack);
    }

    /// <summary>Holding W lifts the camera past its limit, for a look at the part of a map not reached yet.</summary>
    [Conditional("DEBUG")]
    static void RiseOnDebugKey()
    {
        if (!Input.IsKeyHeld('W'))
            return;
        Log.Info("cam moving!");
        MapCamera.Height += DebugRisePerFrame;
    }

    static Steps PulseScale(Node target, float minScale, float maxScale, float duration)
    {
        for (var elapsed = Clock.Delta; ; elapsed += Clock.Delta)
        {
            var scale = float.Lerp(minScale, maxScale, (MathF.Sin(elapsed * MathF.Tau / duration) + 1) / 2);
            target.LocalScale = new(scale, scale, 1);
            yield return Wait.Frame;
        }
    }

    void Press(Vector2 point)
    {
        (pressPoint, startDragPos) = (Input.Pointer, point);
        if (Physics.ColliderAt(point)?.Node is not { } hit)
        {
            CloseSelection();
        }
        else if (!cameraMoving && (hit.Tag == waypointTag || hit.Tag == waypointLockTag))
        {
            hitAWaypoint = true;
            Log.Info($"MAX Y : {maxY}");
            GlideTo(hit);
            if (hit != selectedWaypoint)
                WaypointSelectionHandler(hit);
        }
    }

    void Drag(Vector2 point, bool strayed)
    {
        // A tap that is held on must neither undo its selection nor pull the map back to where it was before the glide.
        if (cameraMoving || hitAWaypoint || (selectedWaypoint is not null && !strayed))
        {
            startDragPos = point;
            return;
        }
        CloseSelection();
        MapCamera.Height = Math.Clamp(MapCamera.Height + startDragPos.Y - point.Y, minY, maxY);
    }

    void GlideTo(Node waypoint)
    {
        glide?.Stop();
        cameraMoving = true;
        glide = Launch(MoveCameraTowards(waypoint.Position, cameraMoveSpeed, 0, maxY));
    }

    Steps MoveCameraTowards(Vector3 targetPosition, float duration, float minY, float maxY)
    {
        Log.Info($"targetPos: {targetPosition.Y}");
        Log.Info($"minY: {minY}");
        Log.Info($"maxY: {maxY}");
        var start = Stage.Camera.Node.Position;
        var goal = start with { Y = Math.Clamp(targetPosition.Y, minY, maxY) };
        Log.Info($"targetpos: {goal}");
        yield return Wait.For(MapCamera.Glide(goal.Y, start.XY().IsAt(goal.XY()) ? SecondsOnTheSpot : duration));
        hitAWaypoint = cameraMoving = false;
    }

    void CloseSelection()
    {
        // Starting the slide over in every frame of a drag would hold the panel in place.
        if (selectedWaypoint is null)
            return;
        Deselect();
        waypointinfoCoroutine = Launch(startUIManager.TransitionLEVELINFO(waypointindex, SCROLL.OUT));
    }

    void Deselect()
    {
        waypointinfoCoroutine?.Stop();
        scaleCoroutine?.Stop();
        selectedWaypoint?.LocalScale = Vector3.One;
        (scaleCoroutine, selectedWaypoint) = (null, null);
    }

    void Default()
    {
        // The waypoint's map has gone, and the next one has placed the camera within limits of its own.
        if (selectedWaypoint is { IsLive: false })
        {
            glide?.Stop();
            hitAWaypoint = cameraMoving = false;
        }
        Deselect();
        waypointinfoCoroutine = null;
    }
}
