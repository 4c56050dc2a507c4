/*
 * Ties LayoutHandler to the shared tween code by handing BaseTween a setter and a getter for one
 * length. One method gives steps that carry a running flag, the other a task that takes a
 * cancellation token.
 */
using Orvik.Core;
using Orvik.TweenC.Handler;

namespace Orvik.TweenC;

/// <summary>Tweens one length of a visual element's style.</summary>
public sealed class LayoutTween : BaseTween
{
    /// <summary>
    /// The property and the unit are fixed in the setter here, so a later change to the builder
    /// does not reach these steps.
    /// </summary>
    public static Steps TweenCoroutine(
        object? element, EASE easeType, float duration, float delay, float from, float to, TweenType tweenType,
        LayoutProperty property, bool isPercent, RunningFlag isRunning) =>
        BuildCoroutine(element, easeType, duration, delay, from, to, tweenType,
            value => LayoutHandler.Set(element, property, value, isPercent),
            () => LayoutHandler.Get(element, property), isRunning);

    public static Task TweenAsync(
        object? element, EASE easeType, float duration, float delay, float from, float to, TweenType tweenType,
        LayoutProperty property, bool isPercent, CancellationToken token) =>
        BuildAsync(element, easeType, duration, delay, from, to, tweenType,
            value => LayoutHandler.Set(element, property, value, isPercent),
            () => LayoutHandler.Get(element, property), token);
}
