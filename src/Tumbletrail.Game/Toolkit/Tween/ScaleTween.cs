/*
 * Ties ScaleHandler to the shared tween code by handing BaseTween a setter and a getter for a 2D
 * scale. The steps carry a running flag, the task a cancellation token.
 */
using Orvik.Core;
using Orvik.TweenC.Handler;

namespace Orvik.TweenC;

/// <summary>Tweens a target's scale.</summary>
public sealed class ScaleTween : BaseTween
{
    /// <summary>
    /// Both values are vectors, so x and y can change by different amounts in one tween.
    /// </summary>
    public static Steps TweenCoroutine(
        object? element, EASE easeType, float duration, float delay, Vector2 from, Vector2 to, TweenType tweenType,
        RunningFlag isRunning) =>
        BuildCoroutine(element, easeType, duration, delay, from, to, tweenType,
            value => ScaleHandler.Set(element, value), () => ScaleHandler.Get(element), isRunning);

    public static Task TweenAsync(
        object? element, EASE easeType, float duration, float delay, Vector2 from, Vector2 to, TweenType tweenType,
        CancellationToken token) =>
        BuildAsync(element, easeType, duration, delay, from, to, tweenType,
            value => ScaleHandler.Set(element, value), () => ScaleHandler.Get(element), token);
}
