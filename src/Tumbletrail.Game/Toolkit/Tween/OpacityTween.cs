/*
 * Ties OpacityHandler to the shared tween code by handing BaseTween a setter and a getter for the
 * alpha. The steps carry a running flag, the task a cancellation token.
 */
using Orvik.Core;
using Orvik.TweenC.Handler;

namespace Orvik.TweenC;

/// <summary>Tweens a target's alpha.</summary>
public sealed class OpacityTween : BaseTween
{
    /// <summary>
    /// The target's kind is looked up again at each write, so one setter serves them all.
    /// </summary>
    public static Steps TweenCoroutine(
        object? element, EASE easeType, float duration, float delay, float from, float to, TweenType tweenType,
        RunningFlag isRunning) =>
        BuildCoroutine(element, easeType, duration, delay, from, to, tweenType,
            value => OpacityHandler.Set(element, value), () => OpacityHandler.Get(element), isRunning);

    public static Task TweenAsync(
        object? element, EASE easeType, float duration, float delay, float from, float to, TweenType tweenType,
        CancellationToken token) =>
        BuildAsync(element, easeType, duration, delay, from, to, tweenType,
            value => OpacityHandler.Set(element, value), () => OpacityHandler.Get(element), token);
}
