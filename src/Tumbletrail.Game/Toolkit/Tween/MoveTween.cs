/*
 * Ties MoveHandler to the shared tween code by handing BaseTween a setter and a getter for the
 * position. The type of the start and end values picks the overload: numbers move along one
 * direction, 2D vectors move to a point. Each kind comes as steps with a running flag and as a
 * task with a cancellation token.
 */
using Orvik.Core;
using Orvik.TweenC.Handler;

namespace Orvik.TweenC;

/// <summary>Tweens a target's position, on one axis or on both.</summary>
public sealed class MoveTween : BaseTween
{
    /// <summary>
    /// The direction's sign counts only for a visual element: LEFT with 50 writes an x of -50
    /// there, but puts a sprite or a box at x = 50.
    /// </summary>
    public static Steps TweenCoroutine(
        object? element, EASE easeType, float duration, float delay, float from, float to, TweenType tweenType,
        MoveDirection direction, bool isPercent, RunningFlag isRunning) =>
        BuildCoroutine(element, easeType, duration, delay, from, to, tweenType,
            value => MoveHandler.Set(element, direction, value, isPercent), () => MoveHandler.Get(element, direction), isRunning);

    public static Task TweenAsync(
        object? element, EASE easeType, float duration, float delay, float from, float to, TweenType tweenType,
        MoveDirection direction, bool isPercent, CancellationToken token) =>
        BuildAsync(element, easeType, duration, delay, from, to, tweenType,
            value => MoveHandler.Set(element, direction, value, isPercent), () => MoveHandler.Get(element, direction), token);

    /// <summary>
    /// Writes both axes at once. This puts a sprite's z at 0, where the one-axis move keeps it.
    /// </summary>
    public static Steps TweenCoroutine(
        object? element, EASE easeType, float duration, float delay, Vector2 from, Vector2 to, TweenType tweenType,
        bool isPercent, RunningFlag isRunning) =>
        BuildCoroutine(element, easeType, duration, delay, from, to, tweenType,
            value => MoveHandler.Set(element, value, isPercent), () => MoveHandler.Get(element), isRunning);

    public static Task TweenAsync(
        object? element, EASE easeType, float duration, float delay, Vector2 from, Vector2 to, TweenType tweenType,
        bool isPercent, CancellationToken token) =>
        BuildAsync(element, easeType, duration, delay, from, to, tweenType,
            value => MoveHandler.Set(element, value, isPercent), () => MoveHandler.Get(element), token);
}
