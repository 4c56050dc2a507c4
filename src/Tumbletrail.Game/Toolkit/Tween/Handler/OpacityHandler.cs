using Tumbletrail.Engine.Documents;

namespace Orvik.TweenC.Handler;

/// <summary>A target's alpha. As in all handlers, a target of any other kind is left alone and reads as zero.</summary>
public static class OpacityHandler
{
    public static void Set(object? element, float value)
    {
        if (element is VisualElement visual)
            visual.Style.Opacity = value;
        else if (element is SpriteDisplay sprite)
            sprite.Color = sprite.Color with { A = value };
        else if (element is Group group)
            group.Alpha = value;
        else if (element is Picture picture)
            picture.Color = picture.Color with { A = value };
    }

    public static float Get(object? element) => element switch
    {
        VisualElement visual => visual.Style.Opacity ?? 1,
        SpriteDisplay sprite => sprite.Color.A,
        Group group => group.Alpha,
        Picture picture => picture.Color.A,
        _ => 0,
    };
}
