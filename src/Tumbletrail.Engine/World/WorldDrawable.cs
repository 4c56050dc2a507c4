namespace Tumbletrail.Engine;

/// <summary>Something that the camera sees.</summary>
public abstract class WorldDrawable : Component
{
    /// <summary>Higher orders are drawn on top; within one order, whatever was enabled later.</summary>
    public int Order { get; init; }

    /// <summary>Scenery never changes once shown. All of it is drawn once, into one image behind everything else.</summary>
    public bool IsScenery { get; init; }

    public Color Color { get; set; } = Color.White;
    public Blend Blend { get; init; }

    internal long Arrival { get; set; }

    /// <param name="visible">The part of the world in view.</param>
    /// <param name="view">From the world to pixels.</param>
    internal abstract void Draw(Painter painter, Bounds visible, Matrix3x2 view);

    protected internal override void OnEnable() => Runtime.Current.Renderer.Add(this);

    protected internal override void OnDisable() => Runtime.Current.Renderer.Remove(this);
}
