using Orvik.TweenC.Handler;

namespace Orvik.TweenC.Builder;

/// <summary>Sets up a change to one length of a visual element's style. Its end, too, may be left to the element.</summary>
public sealed class LayoutBuilder : LengthBuilder<LayoutBuilder>
{
    LayoutProperty property;

    float Start => (float)(from ??= LayoutHandler.Get(element, property));
    float End => (float)(to ??= LayoutHandler.Get(element, property));

    public LayoutBuilder Property(LayoutProperty property) => Store(ref this.property, property);

    public override Steps BuildCoroutine()
    {
        isRunning.IsSet = true;
        return LayoutTween.TweenCoroutine(
            element, easeType, duration, delay, Start, End, tweenType, property, isPercent, isRunning);
    }

    public override Task BuildAsync() => Run(token =>
        LayoutTween.TweenAsync(element, easeType, duration, delay, Start, End, tweenType, property, isPercent, token));
}
