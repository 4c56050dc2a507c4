/*
 * Turns the stored settings into a fade, as steps governed by the shared flag or as a task
 * governed by a token.
 */
using Orvik.TweenC.Handler;

namespace Orvik.TweenC.Builder;

/// <summary>Sets up a fade.</summary>
public sealed class OpacityBuilder : AbstractBuilder<OpacityBuilder>
{
    float Start => (float)(from ??= OpacityHandler.Get(element));
    /// <summary>
    /// With no end set, this unboxes null and throws.
    /// </summary>
    float End => (float)to!;

    public override Steps BuildCoroutine()
    {
        isRunning.IsSet = true;
        return OpacityTween.TweenCoroutine(element, easeType, duration, delay, Start, End, tweenType, isRunning);
    }

    public override Task BuildAsync() =>
        Run(token => OpacityTween.TweenAsync(element, easeType, duration, delay, Start, End, tweenType, token));
}
