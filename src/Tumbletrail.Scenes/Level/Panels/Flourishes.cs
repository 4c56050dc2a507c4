using Tumbletrail.Game.Scene;
using Tumbletrail.Game.Toolkit.Easing;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Level.Panels;

/// <summary>The movement that keeps a level's panels alive.</summary>
static class Flourishes
{
    /// <summary>Slowly turning light, for behind something won.</summary>
    public static Picture Rays(float width) => Ui.Picture("ui/rays", width).With(new RotateRectTransform { speed = -14 });

    /// <summary>Rocks and bobs. The box moves inside a still one, so that a click aimed at it does not miss.</summary>
    public static Box Rocking(this Picture picture, float degrees = 4, float speed = 2, float bob = 8) =>
        new Box(picture.Node.Name) { Size = picture.Box.Size }.Holding(picture.With(new WobbleRectTransform
        {
            wobbleAmount = degrees,
            wobbleSpeed = speed,
            wobbleRadius = bob,
            wobbleHorizontally = false,
        }));

    public static T Breathing<T>(this T target, float scale = 1.05f) where T : IOnNode => target.With(new ScalePulse
    {
        targetScale = new(scale, scale, 1),
        timeToScale = 0.7f,
        startDelay = 0,
        EasingMethod = new(EasingChoice.EasingType.EaseInOutSine),
    });
}
