using Orvik.Core;
using Orvik.TweenC;

namespace Tumbletrail.Game.Training;

/// <summary>The lesson's steps, one line each: target, from, to, seconds, curve.</summary>
internal static class Motions
{
    /// <summary>Waits for the motion to end; <c>Launch</c> lets it go on beside the next steps instead.</summary>
    public static Wait Run(Steps motion) => Wait.For(motion);

    public static Steps Fade(Component target, float from, float to, float seconds, EASE ease, float after = 0) =>
        Tween.Opacity.Element(target).Duration(seconds).Delay(after).From(from).To(to).EaseType(ease).BuildCoroutine();

    public static Steps Move(Box target, Vector2 from, Vector2 to, float seconds, EASE ease) =>
        Tween.Move.Element(target).Duration(seconds).From(from).To(to).EaseType(ease).BuildCoroutine();

    public static Steps Turn(Box target, float from, float to, float seconds, EASE ease) =>
        Tween.Rotate.Element(target).Duration(seconds).From(from).To(to).EaseType(ease).BuildCoroutine();

    /// <param name="from">Null for the scale that the target has now.</param>
    public static Steps Scale(Node target, float? from, float to, float seconds, EASE ease, float after = 0)
    {
        var tween = Tween.Scale.Element(target).Duration(seconds).Delay(after).To(new Vector2(to)).EaseType(ease);
        return (from is { } start ? tween.From(new Vector2(start)) : tween).BuildCoroutine();
    }

    public static void Show(params ReadOnlySpan<IOnNode> targets) => Switch(targets, true);

    public static void Hide(params ReadOnlySpan<IOnNode> targets) => Switch(targets, false);

    /// <summary>Goes round the cycle, and leaves it between two steps: a step under way is never cut short.</summary>
    public static Steps Repeat(Func<Steps> cycle, Func<bool> until)
    {
        while (!until())
        {
            using var steps = cycle();
            while (!until() && steps.MoveNext())
                yield return steps.Current;
        }
    }

    static void Switch(ReadOnlySpan<IOnNode> targets, bool active)
    {
        foreach (var target in targets)
            target.Node.Active = active;
    }
}
