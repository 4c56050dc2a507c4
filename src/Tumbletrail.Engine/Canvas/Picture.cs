namespace Tumbletrail.Engine;

/// <summary>A sprite stretched over its box and tinted by its colour; without a sprite, a plain fill.</summary>
public sealed class Picture(Sprite? sprite) : Graphic
{
    RestingSize resting;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>For nine-slicing: how far in from the sides, and from top and bottom, the sprite must not stretch.</summary>
    public Vector2 Border { get; set; }

    public Blend Blend { get; set; }

    /// <summary>The size as laid out is the one to be sharp at, even if the box first shows while growing from nothing.</summary>
    protected internal override void OnCreate() => resting.Follow(Box.Size, Vector3.One);

    internal override void Draw(Painter painter)
    {
        var place = Box.Rect;
        if (place.Size.X <= 0 || place.Size.Y <= 0)
            return;
        if (Sprite is null)
            painter.Fill(place, Color, Blend);
        else if (Border != Vector2.Zero)
            painter.DrawSliced(Sprite, place, Border, Color);
        else
            painter.Draw(Sprite, place, resting.Follow(place.Size, Node.WorldScale), Color, Blend, snap: true);
    }
}
