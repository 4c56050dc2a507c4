namespace Tumbletrail.Engine;

/// <summary>A rectangular node on a canvas, placed by anchors in its parent's rectangle. Y grows upwards.</summary>
public sealed class Box(string name = "Box") : Node(name)
{
    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point that the box is placed by and turns about, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger the box is than the space between its anchors.</summary>
    public Vector2 ExtraSize { get; set; }

    public bool CatchesPointer { get; set; }

    /// <summary>Whether children are cut off, and out of the pointer's reach, beyond the rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>
    /// Whether the box and everything in it are drawn once into a picture, which stands in for them until they change:
    /// for a frame that stays on the screen, such as a bar with buttons on it.
    /// </summary>
    public bool KeepsPicture { get; set; }

    public Vector2 Size
    {
        get => AnchorSpan + ExtraSize;
        set => ExtraSize = value - AnchorSpan;
    }

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The rectangle in the box's own coordinates, whose origin is the pivot.</summary>
    public Bounds Rect => Bounds.Around((Anchor.Center - Pivot) * Size, Size);

    /// <summary>The lower left corner's offset from the lower left anchor; setting it keeps the opposite corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - ExtraSize * Pivot;
        set
        {
            var shift = value - OffsetMin;
            ExtraSize -= shift;
            AnchoredPosition += shift * (Vector2.One - Pivot);
        }
    }

    public Bounds ScreenBounds => Rect.Transformed(WorldMatrix);

    public override Vector3 LocalPosition
    {
        get => (AnchorPoint + AnchoredPosition).WithZ();
        set => AnchoredPosition = value.XY() - AnchorPoint;
    }

    Vector2 AnchorSpan => AnchorMin != AnchorMax && Parent is Box parent ? parent.Size * (AnchorMax - AnchorMin) : Vector2.Zero;

    Vector2 AnchorPoint =>
        Parent is Box parent ? parent.Size * (Vector2.Lerp(AnchorMin, AnchorMax, Pivot) - parent.Pivot) : Vector2.Zero;

    public bool Covers(Vector2 screenPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) && Rect.Contains(Vector2.Transform(screenPoint, inverse));
}
