using Orvik.TweenC.Handler;

namespace Orvik.TweenC.Builder;

/// <summary>Sets up a move: to a point if its end is a 2D vector, along one axis if it is a number.</summary>
public sealed class MoveBuilder : LengthBuilder<MoveBuilder>
{
    MoveDirection direction = MoveDirection.RIGHT;

    Vector2 StartPoint => (Vector2)(from ??= MoveHandler.Get(element));
    float Start => (float)(from ??= MoveHandler.Get(element, direction));
    float End => (float)to!;

    public MoveBuilder From(Vector2 from) => Store(ref this.from, from);

    public MoveBuilder To(Vector2 to) => Store(ref this.to, to);

    public MoveBuilder Direction(MoveDirection direction) => Store(ref this.direction, direction);

    /// <summary>Unlike the other builders' steps, these read the settings and the target only when they first run.</summary>
    public override Steps BuildCoroutine()
    {
        isRunning.IsSet = true;
        yield return Wait.For(to is Vector2 point
            ? MoveTween.TweenCoroutine(element, easeType, duration, delay, StartPoint, point, tweenType, isPercent, isRunning)
            : MoveTween.TweenCoroutine(
                element, easeType, duration, delay, Start, End, tweenType, direction, isPercent, isRunning));
    }

    public override Task BuildAsync() => Run(token => to is Vector2 point
        ? MoveTween.TweenAsync(element, easeType, duration, delay, StartPoint, point, tweenType, isPercent, token)
        : MoveTween.TweenAsync(element, easeType, duration, delay, Start, End, tweenType, direction, isPercent, token));
}
