using Tumbletrail.Game.Scene;
using static Tumbletrail.Game.Toolkit.Easing.EasingChoice;

namespace Tumbletrail.Scenes.Widgets;

/// <summary>The motion effects as the screens set them.</summary>
static class Motion
{
    public static ScalePulse Pulse(float scale, float seconds) => Pulse(new Vector2(scale), seconds);

    public static ScalePulse Pulse(Vector2 scale, float seconds) =>
        new()
        {
            targetScale = new(scale, 1),
            timeToScale = seconds,
            startDelay = 0,
            EasingMethod = new(EasingType.EaseInOutSine),
        };

    public static WobbleRectTransform Sway(float degrees, float speed, float reach = 0) =>
        new() { wobbleAmount = degrees, wobbleSpeed = speed, wobbleRadius = reach };

    public static T Breathing<T>(this T target, float scale = 1.05f) where T : IOnNode => target.With(Pulse(scale, 0.7f));

    /// <summary>Rocks and bobs inside a box that stands still, so that a click aimed at it does not miss.</summary>
    public static Box Rocking(this Picture picture, float degrees = 4, float speed = 2)
    {
        var sway = Sway(degrees, speed, reach: 8);
        sway.wobbleHorizontally = false;
        return new Box(picture.Node.Name) { Size = picture.Box.Size }.Holding(picture.With(sway));
    }

    /// <summary>Fades in while rising a little.</summary>
    public static DropEffect Entrance(float delay) => Drop(delay, 70, 0.45f, EasingType.EaseOutCubic);

    /// <summary>Fades in whenever it is switched on.</summary>
    public static T Appearing<T>(this T target, float seconds) where T : IOnNode =>
        target.With(new Group(), new Appearing(seconds));

    /// <summary>Falls from above and bounces to rest.</summary>
    public static DropEffect Bounce(float delay, float height) => Drop(delay, -height, 1.1f, EasingType.BounceOut);

    /// <summary>Slowly turning light, to put behind something won.</summary>
    public static Picture Rays(float width) => Turning("ui/rays", width);

    /// <summary>Like <see cref="Rays"/>, for a light ground, on which their fiery rim would turn pink.</summary>
    public static Picture Sunbeams(float width) => Turning("ui/sunbeams", width);

    static Picture Turning(string art, float width) => Ui.Picture(art, width).With(new RotateRectTransform { speed = -14 });

    static DropEffect Drop(float delay, float rise, float seconds, EasingType easing) =>
        new()
        {
            startDelay = delay,
            dropHeight = rise,
            dropDuration = seconds,
            fadeInDuration = 0.25f,
            EasingMethodDrop = new(easing),
        };
}
