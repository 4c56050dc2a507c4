/*
 * Moves its node towards a point on the track's curve, by at most speed times the frame time. Once
 * the node is within Reach, the point moves on by a hundredth of a segment, at most once a frame,
 * so a segment takes about a hundred frames or more at any speed.
 */
namespace Tumbletrail.Game.Gameplay.Dormant;

/// <summary>A prototype ball that follows a track on its own, and is gone at its end. The lanes do not use it.</summary>
public sealed class Ball : Component
{
    const float Reach = 0.01f;
    const float Stride = 0.01f;

    public Path path = null!;
    public float speed;
    public int currentWaypointIndex;
    public float currentPathPercentage;

    public static Vector3 CatmullRomSpline(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        Common.CatmullRomSpline(p0, p1, p2, p3, t);

    public Vector3 GetPointOnSpline(float percentage) => Common.PointOnSegment(path.waypoints, currentWaypointIndex, percentage);

    protected override void OnUpdate()
    {
        if (path.waypoints.Count == 0)
            return;
        var target = GetPointOnSpline(currentPathPercentage);
        var (way, step) = (target - Node.Position, speed * Clock.Delta);
        Node.Position = way.Length() <= step ? target : Node.Position + way.Normalized() * step;
        if (Vector3.Distance(Node.Position, target) < Reach)
            currentPathPercentage += Stride;

        if (currentPathPercentage <= 1)
            return;
        // The last waypoint has a short segment of its own, with clamped neighbours, and the node
        // goes only after that.
        if (currentWaypointIndex == path.waypoints.Count - 1)
            Node.Destroy();
        else
            (currentPathPercentage, currentWaypointIndex) = (0, currentWaypointIndex + 1);
    }
}
