namespace Tumbletrail.Game.Gameplay;

/// <summary>A polyline measured once, so that finding a place on it does not mean walking it.</summary>
public sealed class Track
{
    readonly IReadOnlyList<Vector3> points;

    /// <summary>The distance along the track at which each segment ends.</summary>
    readonly float[] ends;

    public Track(IReadOnlyList<Vector3> points)
    {
        this.points = points;
        ends = new float[Math.Max(points.Count - 1, 0)];
        for (var i = 0; i < ends.Length; i++)
            ends[i] = Length += Vector3.Distance(points[i], points[i + 1]);
    }

    public float Length { get; }

    /// <summary>The place that far along, held at either end, and the unit direction there, which is zero past the end.</summary>
    public (Vector3 Position, Vector3 Direction) At(float distance)
    {
        if (ends.Length == 0)
            return default;
        if (distance > Length)
            return (points[^1], Vector3.Zero);

        var segment = SegmentAt(distance);
        var step = points[segment + 1] - points[segment];
        var (start, length) = (segment == 0 ? 0 : ends[segment - 1], step.Length());
        var t = length > 0 ? Math.Clamp((distance - start) / length, 0, 1) : 0;
        return (points[segment] + step * t, step.Normalized());
    }

    /// <summary>The first segment that reaches the distance. Segments can be of no length, so ties matter.</summary>
    int SegmentAt(float distance)
    {
        var (low, high) = (0, ends.Length - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            (low, high) = ends[middle] < distance ? (middle + 1, high) : (low, middle);
        }
        return low;
    }
}
