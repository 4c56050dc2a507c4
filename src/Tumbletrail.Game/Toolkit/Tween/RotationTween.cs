/*
 * Ties RotationHandler to the shared tween code by handing BaseTween a setter and a getter for the
 * angle. The steps carry a running flag, the task a cancellation token.
 */
using Orvik.Core;
using Orvik.TweenC.Handler;

namespace Orvik.TweenC;

/// <summary>Tweens a target's angle, in degrees.</summary>
public sealed class RotationTween : BaseTween
{
    /// <summary>
    /// Angles are passed on as given, without wrapping: 0 to 360 stays a full turn.
    /// </summary>
    public static Steps TweenCoroutine(
        object? element, EASE easeType, float duration, float delay, float from, float to, TweenType tweenType,
        RunningFlag isRunning) =>
        BuildCoroutine(element, easeType, duration, delay, from, to, tweenType,
            value => RotationHandler.Set(element, value), () => RotationHandler.Get(element), isRunning);

    public static Task TweenAsync(
        object? element, EASE easeType, float duration, float delay, float from, float to, TweenType tweenType,
        CancellationToken token) =>
        BuildAsync(element, easeType, duration, delay, from, to, tweenType,
            value => RotationHandler.Set(element, value), () => RotationHandler.Get(element), token);
}
