/*
 * Fits the camera to the level's width and then clears track markers out of the picture, all in
 * OnCreate. The camera step runs first because the viewport positions used to test the markers
 * depend on the final Size. Missing borders only skip the resize, so the markers are then tested
 * against the unchanged view.
 */
namespace Tumbletrail.Game.Gameplay;

/// <summary>Widens the view until both borders fit, then pushes the listed markers out of sight.</summary>
/// <remarks>It must be created before any track reads its markers.</remarks>
public sealed class OrthographicCameraScaler : Component
{
    const string Missing = "Missing components!";

    /// <summary>How far beyond the edge a marker is put, as a fraction of the view.</summary>
    const float Overshoot = 0.05f;

    public Camera? orthographicCamera;
    public Node? leftBorder;
    public Node? rightBorder;
    public List<Node>? waypoints;

    protected override void OnCreate()
    {
        AdjustCamera();
        EnsureWaypointsOutsideView(waypoints);
    }

    /// <summary>
    /// The bounds are strict, so a marker exactly on an edge counts as outside and stays where it
    /// is.
    /// </summary>
    static bool IsInsideView(Vector2 viewportPos) => viewportPos is { X: > 0 and < 1, Y: > 0 and < 1 };

    void AdjustCamera()
    {
        if (orthographicCamera is null || leftBorder is null || rightBorder is null)
        {
            Log.Error(Missing);
            return;
        }
        var width = Math.Abs(rightBorder.Position.X - leftBorder.Position.X);
        // Size is half the view's height, so half the width is divided by the aspect: borders 12
        // apart at aspect 0.5 need 12. Max keeps a larger existing Size.
        orthographicCamera.Size = Math.Max(orthographicCamera.Size, width / 2 / Camera.Aspect);
    }

    void EnsureWaypointsOutsideView(List<Node>? waypointsList)
    {
        if (waypointsList is null or [] || orthographicCamera is null)
        {
            Log.Error(Missing);
            return;
        }
        foreach (var marker in waypointsList)
        {
            var viewportPos = orthographicCamera.WorldToViewport(marker.Position);
            var inView = IsInsideView(viewportPos);
            Log.Info($"is in view: {inView}");
            if (!inView)
                continue;
            var outside = MoveOutsideNearestEdge(viewportPos, marker.Position);
            Log.Info($"new position: {outside.Describe()}");
            marker.Position = outside;
        }
    }

    Vector3 MoveOutsideNearestEdge(Vector2 viewportPos, Vector3 worldPos)
    {
        (float Distance, Vector2 Way)[] edges =
        [
            (viewportPos.X, -Vector2.UnitX), (1 - viewportPos.X, Vector2.UnitX),
            (viewportPos.Y, -Vector2.UnitY), (1 - viewportPos.Y, Vector2.UnitY),
        ];
        var (distance, way) = edges.MinBy(edge => edge.Distance);
        // A marker at (0.9, 0.5) is nearest the right edge, 0.1 away, so it moves 0.15 to X 1.05.
        // Its own Z is put back.
        return orthographicCamera!.ViewportToWorld(viewportPos + (distance + Overshoot) * way).WithZ(worldPos.Z);
    }
}
