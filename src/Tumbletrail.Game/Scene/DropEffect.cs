using Tumbletrail.Game.Toolkit.Easing;

namespace Tumbletrail.Game.Scene;

/// <summary>Once, brings a box into its place while fading it in, through a group that it adds if the box has none.</summary>
public sealed class DropEffect : Component
{
    /// <summary>How far below its place the box starts; negative to fall from above.</summary>
    public float dropHeight = 100;

    public float dropDuration = 1;
    public float startDelay = 1;
    public float fadeInDuration = 0.5f;
    public EasingSelector EasingMethodDrop = new();
    public EasingSelector EasingMethodFade = new();

    Box rectTransform = null!;
    Group group = null!;

    /// <summary>A box that is switched on during a frame is drawn before its first one, and must not flash up.</summary>
    protected override void OnCreate()
    {
        rectTransform = Box;
        group = Node.Find<Group>() ?? Node.Attach(new Group());
        group.Alpha = 0;
    }

    protected override void OnFirstFrame()
    {
        Log.Info($"rectTransform: {rectTransform}");
        Launch(DropAndFadeIn());
    }

    Steps DropAndFadeIn()
    {
        yield return Wait.Seconds(startDelay);
        var place = rectTransform.AnchoredPosition;
        var start = place - new Vector2(0, dropHeight);
        for (var t = 0f; t < dropDuration; t += Clock.Delta)
        {
            var progress = Math.Clamp(EasingMethodDrop.Ease(t / dropDuration), 0, 1);
            rectTransform.AnchoredPosition = Vector2.Lerp(start, place, progress);
            if (t <= fadeInDuration)
                group.Alpha = fadeInDuration > 0 ? EasingMethodFade.Ease(t / fadeInDuration) : 1;
            yield return Wait.Frame;
        }
        rectTransform.AnchoredPosition = place;
        group.Alpha = 1;
    }
}
