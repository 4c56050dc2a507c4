namespace Tumbletrail.Game.Gameplay;

/// <summary>The Catmull-Rom curve that tracks are drawn with.</summary>
public sealed class Common : Component
{
    const float SampleStep = 0.05f;

    /// <summary>Twenty points for each waypoint, evenly spaced in the curve's parameter and not in distance.</summary>
    public static List<Vector3> GetPointOnSpline(IReadOnlyList<Vector3> waypoints)
    {
        var samples = new List<Vector3>();
        for (var segment = 0; segment < waypoints.Count; segment++)
        {
            for (var t = 0f; t < 1; t += SampleStep)
                samples.Add(PointOnSegment(waypoints, segment, t));
        }
        return samples;
    }

    public static Vector3 CatmullRomSpline(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * (t * t) + (3 * p1 - p0 - 3 * p2 + p3) * (t * t * t));

    /// <summary>A point between a waypoint and the next; the first and last waypoints stand in for missing neighbours.</summary>
    internal static Vector3 PointOnSegment(IReadOnlyList<Vector3> waypoints, int segment, float t)
    {
        return CatmullRomSpline(At(segment - 1), At(segment), At(segment + 1), At(segment + 2), t);

        Vector3 At(int index) => waypoints[Math.Clamp(index, 0, waypoints.Count - 1)];
    }
}
