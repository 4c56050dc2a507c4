using Tumbletrail.Game.Toolkit.Easing;

namespace Tumbletrail.Game.Screens.Common;

// Shaking and spinning pass and leave the box as it was; the rest change it for good.
public static partial class ScreenTransitions
{
    public static Steps Shake(Box rect, float duration, float magnitude)
    {
        var origin = rect.AnchoredPosition;
        yield return Wait.For(Over(duration, _ =>
            rect.AnchoredPosition = origin + magnitude * new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f))));
        rect.AnchoredPosition = origin;
    }

    /// <param name="speed">Degrees a second, anticlockwise.</param>
    public static Steps Rotate(Box rect, float duration, float speed)
    {
        var origin = rect.LocalRotation;
        yield return Wait.For(Over(duration, _ => rect.LocalRotation += speed * Clock.Delta));
        rect.LocalRotation = origin;
    }

    public static Steps SetAlphaOverTime(Group target, float duration)
    {
        yield return Wait.For(Over(duration, progress => target.Alpha = progress));
        target.Alpha = 1;
        yield return Wait.Frame;
    }

    /// <param name="scale">The share to grow by: 0.5 ends at one and a half times the size.</param>
    public static Steps ScaleOverTime(Box rectTransform, float scale, float duration)
    {
        var from = rectTransform.LocalScale;
        yield return Wait.For(ByTheClock(duration, progress => rectTransform.LocalScale = from * (1 + scale * progress)));
    }

    /// <summary>Turns the short way round to the angle that lies <paramref name="degrees"/> on.</summary>
    public static Steps RotateOverTime(Box rectTransform, float degrees, float duration)
    {
        var from = rectTransform.LocalRotation;
        var whole = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));
        yield return Wait.For(ByTheClock(duration, progress =>
        {
            var turn = Quaternion.Lerp(Quaternion.Identity, whole, progress);
            rectTransform.LocalRotation = from + 2 * new Vector2(turn.W, turn.Z).Degrees();
        }));
        rectTransform.LocalRotation = from + degrees;
    }

    public static Steps MoveOverTime(Box rectTransform, Vector2 offset, float duration, bool linear)
    {
        var from = rectTransform.AnchoredPosition;
        yield return Wait.For(ByTheClock(duration, progress =>
            rectTransform.AnchoredPosition = from + offset * (linear ? progress : Ease.EaseOutQuint(progress))));
    }

    /// <summary>Unlike <see cref="Over"/>, starts at 0 and reports 1 in the step that ends it, even without a duration.</summary>
    static Steps ByTheClock(float duration, Action<float> show)
    {
        for (var start = Clock.Time; Clock.Time < start + duration;)
        {
            show((float)(Clock.Time - start) / duration);
            yield return Wait.Frame;
        }
        show(1);
    }
}
