using Tumbletrail.Game.Toolkit.Easing;

namespace Tumbletrail.Game.Screens.Common;

public enum FADE { IN, OUT }

/// <summary>The side of the screen that a slide comes in from or leaves by.</summary>
public enum DIRECTION { LEFT, RIGHT, TOP, BOTTOM }

public enum SCROLL { IN, OUT }

/// <summary>The ways in which the screens move their panels. Each only builds a routine, which the caller runs.</summary>
public static partial class ScreenTransitions
{
    const float DefaultWipeSeconds = 2;

    /// <summary>A panel takes clicks only while it is fully shown.</summary>
    public static Steps Fade(Group canvasGroup, float timeToFade, FADE _fade)
    {
        if (_fade == FADE.OUT)
            canvasGroup.Interactable = false;
        else
            canvasGroup.Node.Active = true;

        yield return Wait.For(Over(timeToFade, progress => canvasGroup.Alpha = _fade == FADE.IN ? progress : 1 - progress));

        if (_fade == FADE.OUT)
            canvasGroup.Node.Active = false;
        else
            canvasGroup.Interactable = true;
        yield return Wait.Frame;
    }

    /// <summary>Slides a box in to zero from its own size away, or out to its own size away from zero.</summary>
    public static Steps Scroll(Box rect, float timeToScroll, DIRECTION _dir, SCROLL scrollBehaviour, bool resetAnchoredPosition)
    {
        if (scrollBehaviour is not (SCROLL.IN or SCROLL.OUT))
            yield break;
        if (scrollBehaviour == SCROLL.IN)
        {
            rect.AnchoredPosition = SetScrollPosition(rect, _dir, resetAnchoredPosition);
            rect.Active = true;
        }

        var (from, side) = (rect.AnchoredPosition, Towards(_dir));
        var across = from * (Vector2.One - Vector2.Abs(side));
        var to = scrollBehaviour == SCROLL.IN ? across : across + side * rect.Size;
        yield return Wait.For(
            Over(timeToScroll, progress => rect.AnchoredPosition = Vector2.Lerp(from, to, Ease.EaseOutQuart(progress))));
        rect.AnchoredPosition = to;
    }

    /// <summary>The point off the screen at which a slide in starts.</summary>
    public static Vector2 SetScrollPosition(Box rect, DIRECTION _dir, bool resetAnchoredPosition)
    {
        if (resetAnchoredPosition)
            rect.AnchoredPosition = Vector2.Zero;
        return Enum.IsDefined(_dir) ? rect.AnchoredPosition + Towards(_dir) * rect.Size : Vector2.Zero;
    }

    /// <summary>Slides one panel, with a piece of work before it or, if late, after it.</summary>
    public static Steps Transition(
        Box target, Func<Steps>? callback, SCROLL type, DIRECTION dir, float duration, bool lateCallback)
    {
        if (type == SCROLL.OUT)
            target.Active = true;
        if (callback is not null && !lateCallback)
            yield return Wait.For(callback());
        yield return Wait.For(Scroll(target, duration, dir, type, true));
        if (callback is not null && lateCallback)
            yield return Wait.For(callback());
    }

    /// <summary>The wipe: covers the screen with the caller's image, does the work behind it and uncovers the screen.</summary>
    /// <param name="duration">The seconds of the way in and of the way out.</param>
    public static Steps Transition(
        Box transitionImage, Func<Steps>? callback, DIRECTION scrollIn, DIRECTION scrollOut, float[]? duration = null)
    {
        // Otherwise a double click would start a second wipe.
        using var _ = Input.Block();
        yield return Wait.For(Scroll(transitionImage, duration?[0] ?? DefaultWipeSeconds, scrollIn, SCROLL.IN, true));
        if (callback is not null)
            yield return Wait.For(callback());
        yield return Wait.For(Scroll(transitionImage, duration?[1] ?? DefaultWipeSeconds, scrollOut, SCROLL.OUT, true));
        transitionImage.Active = false;
    }

    public static DIRECTION GetRandomDirection() => (DIRECTION)Rng.Range(0, 4);

    /// <summary>Reports the share of the duration that has passed, this frame included, once a frame up to exactly 1.</summary>
    public static Steps Over(float duration, Action<float> show)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.Delta;
            show(Math.Min(elapsed / duration, 1));
            yield return Wait.Frame;
        }
    }

    static Vector2 Towards(DIRECTION side) => side switch
    {
        DIRECTION.LEFT => new(-1, 0),
        DIRECTION.RIGHT => new(1, 0),
        DIRECTION.TOP => new(0, 1),
        DIRECTION.BOTTOM => new(0, -1),
        _ => Vector2.Zero,
    };
}
