namespace Tumbletrail.Scenes.Level;

/// <summary>Pictures for the world, each on a node of its own.</summary>
public static class Art
{
    /// <summary>World units to one unit of the art.</summary>
    public const float Pixel = 1 / Screen.UnitsPerWorldUnit;

    /// <summary>A picture that is drawn every frame, at a multiple of its natural size.</summary>
    public static SpriteDisplay Moving(string art, int order, float zoom = 1) =>
        Place(new(Sprite.Named(art)) { Order = order }, zoom);

    /// <summary>A picture that never changes, and so costs nothing after the first frame.</summary>
    public static SpriteDisplay Scenery(string art, int order, float zoom = 1, Blend blend = Blend.Normal) =>
        Place(new(Sprite.Named(art)) { Order = order, IsScenery = true, Blend = blend }, zoom);

    public static SpriteDisplay Tinted(this SpriteDisplay display, Color color)
    {
        display.Color = color;
        return display;
    }

    /// <inheritdoc cref="SpriteDisplay.Snaps"/>
    public static SpriteDisplay Snapped(this SpriteDisplay display)
    {
        display.Snaps = true;
        return display;
    }

    static SpriteDisplay Place(SpriteDisplay display, float zoom)
    {
        display.Size *= zoom;
        return new Node(display.Sprite!.Name).Attach(display);
    }
}
