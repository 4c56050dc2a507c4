namespace Tumbletrail.Engine;

/// <summary>The picture that every scene draws, whatever the window's size.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    /// <summary>A sprite's natural size in the world is its size on the canvas divided by this.</summary>
    public const float UnitsPerWorldUnit = 120;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The screen point under a place in a window, measured from its upper left corner.</summary>
    public static Vector2 FromWindow(Vector2 place, Vector2 windowSize)
    {
        var picture = Letterbox(windowSize);
        var fraction = (place - picture.Min) / picture.Size;
        return new(fraction.X * Width, (1 - fraction.Y) * Height);
    }

    /// <summary>The whole pixels that the picture takes up in the middle of a window.</summary>
    internal static Bounds Letterbox(Vector2 windowSize)
    {
        var size = Vector2.Max(Vector2.Round(Size * Math.Min(windowSize.X / Width, windowSize.Y / Height)), Vector2.One);
        var corner = Vector2.Truncate((windowSize - size) / 2);
        return new(corner, corner + size);
    }
}
