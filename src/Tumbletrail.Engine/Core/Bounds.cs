/*
 * Holds a rectangle as two corners and derives the rest from them; nothing orders the corners, so
 * a negative size yields one that contains no point.
 */
namespace Tumbletrail.Engine;

/// <summary>An upright rectangle, with y growing upwards.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;

    public static Bounds Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>
    /// Strict where Contains is inclusive: spans 0 to 1 and 1 to 2 share an edge but do not
    /// overlap.
    /// </summary>
    public bool Overlaps(Bounds other) =>
        Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    /// <summary>
    /// Size grows by twice the margin; a negative margin shrinks it.
    /// </summary>
    public Bounds Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    /// <summary>
    /// A default Bounds is the point (0, 0), so including it stretches the result to the origin.
    /// </summary>
    public Bounds Including(Bounds other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The smallest upright rectangle that holds this one after <paramref name="matrix"/>.</summary>
    public Bounds Transformed(in Matrix3x2 matrix) => Around(
        Vector2.Transform(Center, matrix),
        Vector2.Abs(new(matrix.M11, matrix.M12)) * Size.X + Vector2.Abs(new(matrix.M21, matrix.M22)) * Size.Y);
}
