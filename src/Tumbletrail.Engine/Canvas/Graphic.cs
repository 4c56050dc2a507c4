namespace Tumbletrail.Engine;

/// <summary>Something drawn in its box's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    internal abstract void Draw(Painter painter);

    /// <summary>Records all that <see cref="Draw"/> reads beyond the box, its matrix and its shading.</summary>
    internal abstract void Describe(Look look);
}

/// <summary>A component that changes how its box and everything in it is drawn.</summary>
internal interface IStylesSubtree
{
    void Style(Painter painter, ref Matrix3x2 matrix);
}
