using Orvik.Core;

namespace Orvik.TweenC;

/// <summary>The legs of one tween. It waits for nothing but frames, so a task can step it as well as a routine.</summary>
sealed class Motion<T>(float duration, EASE ease, Action<T> set, Func<bool> goesOn)
{
    static readonly Func<T, T, float, T> Between =
        new Func<float, float, float, float>((a, b, share) => a + (b - a) * share) as Func<T, T, float, T>
        ?? new Func<Vector2, Vector2, float, Vector2>((a, b, share) => a + (b - a) * share) as Func<T, T, float, T>
        ?? throw new NotSupportedException($"Only numbers and 2D vectors can be tweened, not {typeof(T).Name}.");

    public Steps Play(T from, T to, TweenType tweenType)
    {
        if (!Enum.IsDefined(tweenType))
            throw new ArgumentOutOfRangeException(nameof(tweenType), tweenType, null);
        if (tweenType == TweenType.Reverse)
            (from, to) = (to, from);

        while (true)
        {
            for (var t = 0f; t < duration && goesOn();)
            {
                t += Clock.Delta;
                set(Between(from, to, Math.Clamp(Ease.Apply(ease, Math.Clamp(t / duration, 0, 1)), 0, 1)));
                yield return Wait.Frame;
            }
            if (!goesOn())
                yield break;
            set(to);

            if (tweenType is TweenType.Linear or TweenType.Reverse)
                yield break;
            if (tweenType == TweenType.PingPong)
                (from, to) = (to, from);

            // Repeating legs that take no time would never give the frame back.
            if (!(duration > 0))
                yield return Wait.Frame;
        }
    }
}
