namespace Tumbletrail.Engine.Documents;

/// <summary>So many canvas units, or so many percent of some whole.</summary>
public readonly record struct Length(float Number, bool IsPercent = false)
{
    public static Length Percent(float number) => new(number, true);

    public static implicit operator Length(float units) => new(units);

    internal float Of(float whole) => IsPercent ? Number * whole / 100 : Number;
}

/// <summary>A shift to the right and downwards; percentages are of the element's own size.</summary>
public readonly record struct Offset(Length X, Length Y)
{
    /// <summary>The two numbers, whatever their units.</summary>
    public Vector2 Numbers => new(X.Number, Y.Number);

    internal Vector2 Of(Vector2 size) => new(X.Of(size.X), Y.Of(size.Y));
}
