namespace Tumbletrail.Engine;

/// <summary>Something drawn in its box's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    internal abstract void Draw(Painter painter);
}

/// <summary>A component that changes how its box and everything in it is drawn.</summary>
internal interface IStylesSubtree
{
    void Style(Painter painter, ref Matrix3x2 matrix);
}
