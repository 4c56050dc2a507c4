/*
 * Plays a Motion from one value to another, either as a routine that the game steps or as a task
 * that steps itself. Both forms give the motion a check that tells it whether to go on: routines
 * read a RunningFlag, tasks a cancellation token. The Build methods wait out a delay first, while
 * the TweenLinear methods start at once and fix the tween type.
 */
using Orvik.Core;

namespace Orvik.TweenC;

/// <summary>Drives a number or a 2D vector from one value to another, as a routine or as a task.</summary>
/// <remarks>The target is only ever reached through the setter.</remarks>
public abstract class BaseTween
{
    protected static Steps BuildCoroutine<T>(
        object? element, EASE easeType, float duration, float delay, T from, T to, TweenType tweenType,
        Action<T> setMethod, Func<T> getMethod, RunningFlag isRunning)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        // The lambda reads the flag each time it is called, so clearing it later still reaches a
        // running motion.
        yield return Wait.For(new Motion<T>(duration, easeType, setMethod, () => isRunning.IsSet).Play(from, to, tweenType));
    }

    protected static async Task BuildAsync<T>(
        object? element, EASE easeType, float duration, float delay, T from, T to, TweenType tweenType,
        Action<T> setMethod, Func<T> getMethod, CancellationToken cancellationToken)
    {
        // Seconds become whole milliseconds, with any fraction cut off: 0.25 waits 250.
        if (delay > 0)
            await Clock.Delay((int)(delay * 1000), cancellationToken);
        await EachFrame(new Motion<T>(duration, easeType, setMethod, Until(cancellationToken)).Play(from, to, tweenType));
    }

    protected static Steps TweenLinearCoroutine<T>(
        float duration, T from, T to, EASE easeType, Action<T> setMethod, RunningFlag isRunning) =>
        new Motion<T>(duration, easeType, setMethod, () => isRunning.IsSet).Play(from, to, TweenType.Linear);

    protected static Task TweenLinearAsync<T>(
        float duration, T from, T to, EASE easeType, Action<T> setMethod, CancellationToken cancellationToken) =>
        EachFrame(new Motion<T>(duration, easeType, setMethod, Until(cancellationToken)).Play(from, to, TweenType.Linear));

    /// <summary>
    /// Cancelling makes this check false and does not throw from it.
    /// </summary>
    static Func<bool> Until(CancellationToken token) => () => !token.IsCancellationRequested;

    /// <summary>
    /// Runs one step of the motion each time the task resumes. What a step yields is ignored, so a
    /// wait inside the frames would not be honoured here.
    /// </summary>
    static async Task EachFrame(Steps frames)
    {
        while (frames.MoveNext())
            await Task.Yield();
    }
}
