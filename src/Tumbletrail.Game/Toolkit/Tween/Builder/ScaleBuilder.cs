using Orvik.TweenC.Handler;

namespace Orvik.TweenC.Builder;

/// <summary>Sets up a change of scale. Its values are 2D: a single number fails at the build.</summary>
public sealed class ScaleBuilder : AbstractBuilder<ScaleBuilder>
{
    Vector2 Start => (Vector2)(from ??= ScaleHandler.Get(element));
    Vector2 End => (Vector2)to!;

    public ScaleBuilder From(Vector2 from) => Store(ref this.from, from);

    public ScaleBuilder To(Vector2 to) => Store(ref this.to, to);

    public override Steps BuildCoroutine()
    {
        isRunning.IsSet = true;
        return ScaleTween.TweenCoroutine(element, easeType, duration, delay, Start, End, tweenType, isRunning);
    }

    public override Task BuildAsync() =>
        Run(token => ScaleTween.TweenAsync(element, easeType, duration, delay, Start, End, tweenType, token));
}
