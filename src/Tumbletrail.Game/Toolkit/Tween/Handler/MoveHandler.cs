using Tumbletrail.Engine.Documents;
using static Orvik.TweenC.Handler.MoveDirection;

namespace Orvik.TweenC.Handler;

/// <summary>Picks the axis of a one-axis move.</summary>
public enum MoveDirection { UP, DOWN, LEFT, RIGHT }

/// <summary>A visual element's translation, a sprite's world position or a box's anchored position.</summary>
/// <remarks>Only a visual element knows percent.</remarks>
public static class MoveHandler
{
    public static void Set(object? element, Vector2 value, bool isPercent)
    {
        if (element is VisualElement visual)
            visual.Style.Translation = new(new(value.X, isPercent), new(value.Y, isPercent));
        else if (element is SpriteDisplay sprite)
            sprite.Node.Position = value.WithZ(0);
        else if (element is Box box)
            box.AnchoredPosition = value;
    }

    public static Vector2 Get(object? element) => element switch
    {
        VisualElement visual => visual.Resolved.Translation,
        SpriteDisplay sprite => sprite.Node.Position.XY(),
        Box box => box.AnchoredPosition,
        _ => Vector2.Zero,
    };

    /// <summary>
    /// A visual element goes that far in that direction. For a sprite or a box the value is the plain coordinate, as
    /// <see cref="Get(object?, MoveDirection)"/> reads it, so that a move without a start value begins where the target stands.
    /// </summary>
    public static void Set(object? element, MoveDirection direction, float value, bool isPercent)
    {
        var point = Get(element);
        if (element is VisualElement visual)
            visual.Style.Translation = Towards(direction, value, isPercent, point);
        else if (element is SpriteDisplay sprite)
            sprite.Node.Position = WithCoordinate(point, direction, value).WithZ(sprite.Node.Position.Z);
        else if (element is Box box)
            box.AnchoredPosition = WithCoordinate(point, direction, value);
    }

    public static float Get(object? element, MoveDirection direction)
    {
        var point = element is VisualElement visual ? visual.Style.Translation?.Numbers ?? Vector2.Zero : Get(element);
        return direction switch { UP or DOWN => point.Y, LEFT or RIGHT => point.X, _ => 0 };
    }

    static Vector2 WithCoordinate(Vector2 point, MoveDirection direction, float value) =>
        direction switch { UP or DOWN => point with { Y = value }, LEFT or RIGHT => point with { X = value }, _ => point };

    static Offset Towards(MoveDirection direction, float distance, bool isPercent, Vector2 now) => direction switch
    {
        UP => new(now.X, new(-distance, isPercent)),
        DOWN => new(now.X, new(distance, isPercent)),
        LEFT => new(new(-distance, isPercent), now.Y),
        RIGHT => new(new(distance, isPercent), now.Y),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, null),
    };
}
