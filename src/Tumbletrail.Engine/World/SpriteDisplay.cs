namespace Tumbletrail.Engine;

/// <summary>A sprite in the world, centred on its node; without a sprite, a plain rectangle of its colour.</summary>
public sealed class SpriteDisplay(Sprite? sprite) : WorldDrawable
{
    const float BackdropWidth = 8;

    RestingSize resting;
    Vector2? size;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>World units before the node's scale; the sprite's natural size unless set.</summary>
    public Vector2 Size
    {
        get => size ?? Sprite?.Size / Screen.UnitsPerWorldUnit ?? Vector2.One;
        set => size = value;
    }

    /// <summary>Draws in place of the sprite. The display keeps a copy of its own, so its parameters are its own too.</summary>
    public Material? Material { get; set => field = value?.Copy(); }

    /// <summary>Lands on whole pixels, which draws several times faster; for what stands still or has no sharp edge.</summary>
    public bool Snaps { get; set; }

    public Bounds WorldBounds => LocalBounds.Transformed(Node.WorldMatrix);

    /// <summary>Shown, and at least partly inside the camera's view.</summary>
    public bool IsVisible => IsAwake && WorldBounds.Overlaps(Stage.Camera.View);

    Bounds LocalBounds => Bounds.Around(Vector2.Zero, Size);

    internal override void Draw(Painter painter, Bounds visible, Matrix3x2 view)
    {
        var (place, matrix) = (LocalBounds, Node.WorldMatrix);
        if (Color.A <= 0 || matrix.GetDeterminant() == 0 || !place.Transformed(matrix).Overlaps(visible))
            return;
        painter.Matrix = matrix * view;
        var restingSize = resting.Follow(place.Size, Node.WorldScale);
        if (Material is not null)
            Material.Draw(painter, place, restingSize, Color);
        else if (Sprite is not null && (Snaps || place.Size.X >= BackdropWidth))
            painter.Draw(Sprite, place, restingSize, Color, Blend, snap: true);
        else if (Sprite is not null)
            painter.DrawSteady(this, Sprite, place, restingSize, Color, Blend);
        else
            painter.Fill(place, Color, Blend);
    }
}
