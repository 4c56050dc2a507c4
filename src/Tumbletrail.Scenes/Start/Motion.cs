using Tumbletrail.Game.Scene;
using Tumbletrail.Scenes.Widgets;
using static Tumbletrail.Game.Toolkit.Easing.EasingChoice;

namespace Tumbletrail.Scenes.Start;

/// <summary>The motion effects as the splash, the menu and the map set them.</summary>
static class Motion
{
    public static ScalePulse Pulse(float scale, float seconds) => Pulse(new Vector2(scale), seconds);

    public static ScalePulse Pulse(Vector2 scale, float seconds) =>
        new() { targetScale = new(scale, 1), timeToScale = seconds, startDelay = 0, EasingMethod = new(EasingType.EaseInOutSine) };

    public static WobbleRectTransform Sway(float degrees, float speed, float reach = 0) =>
        new() { wobbleAmount = degrees, wobbleSpeed = speed, wobbleRadius = reach };

    /// <summary>Fades in while rising a little.</summary>
    public static DropEffect Entrance(float delay) => Drop(delay, 70, 0.45f, EasingType.EaseOutCubic);

    /// <summary>Falls from above and bounces to rest.</summary>
    public static DropEffect Bounce(float delay, float height) => Drop(delay, -height, 1.1f, EasingType.BounceOut);

    /// <summary>Slowly turning light, to put behind something won.</summary>
    public static Picture Rays(float width) => Ui.Picture("ui/rays", width).With(new RotateRectTransform { speed = -14 });

    static DropEffect Drop(float delay, float rise, float seconds, EasingType easing) =>
        new() { startDelay = delay, dropHeight = rise, dropDuration = seconds, fadeInDuration = 0.25f, EasingMethodDrop = new(easing) };
}
