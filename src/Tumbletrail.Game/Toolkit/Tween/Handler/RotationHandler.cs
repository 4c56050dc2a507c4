using Tumbletrail.Engine.Documents;

namespace Orvik.TweenC.Handler;

/// <summary>A target's angle in degrees. A box is turned against the screen but read against its parent.</summary>
public static class RotationHandler
{
    public static void Set(object? element, float value)
    {
        if (element is VisualElement visual)
            visual.Style.Rotation = value;
        else if (element is SpriteDisplay sprite)
            sprite.Node.Rotation = value;
        else if (element is Box box)
            box.Rotation = value;
    }

    public static float Get(object? element) => element switch
    {
        VisualElement visual => visual.Resolved.Rotation,
        SpriteDisplay sprite => sprite.Node.Rotation,
        Box box => box.LocalRotation,
        _ => 0,
    };
}
