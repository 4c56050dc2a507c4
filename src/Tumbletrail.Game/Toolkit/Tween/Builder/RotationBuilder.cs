/*
 * Turns the stored settings into a turn, as steps governed by the shared flag or as a task
 * governed by a token.
 */
using Orvik.TweenC.Handler;

namespace Orvik.TweenC.Builder;

/// <summary>Sets up a turn, in degrees.</summary>
public sealed class RotationBuilder : AbstractBuilder<RotationBuilder>
{
    float Start => (float)(from ??= RotationHandler.Get(element));
    float End => (float)to!;

    /// <summary>
    /// Not an iterator itself, so both angles are read here, before the steps first run.
    /// </summary>
    public override Steps BuildCoroutine()
    {
        isRunning.IsSet = true;
        return RotationTween.TweenCoroutine(element, easeType, duration, delay, Start, End, tweenType, isRunning);
    }

    public override Task BuildAsync() =>
        Run(token => RotationTween.TweenAsync(element, easeType, duration, delay, Start, End, tweenType, token));
}
