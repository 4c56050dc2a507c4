/*
 * Builds a speaker's face from stacked pictures: the head, blinking eyes and four mouths, of which
 * at most one starts active. The mouths' nodes go both into the box and, paired with their names,
 * into the AnimationController that is returned.
 */
using Tumbletrail.Game.Dialogue;

namespace Tumbletrail.Scenes.Widgets;

public static partial class Ui
{
    const int TalkFrames = 4;
    const float TalkCycle = 0.44f;
    const int FramesBetweenBlinks = 56;

    /// <summary>The face of <see cref="Narrator.Fox"/> or <see cref="Narrator.Bear"/>, ready to blink and talk.</summary>
    public static AnimationController Face(int speaker, float size = 220, string expression = Mouth.Normal)
    {
        // Any speaker but Narrator.Fox gets the bear; the lower-cased name is also the art folder.
        var name = speaker == Narrator.Fox ? "Fox" : "Bear";
        var folder = $"faces/{name.ToLowerInvariant()}";
        var talk = new ImageAnimation
        {
            sprites = [.. Enumerable.Range(0, TalkFrames).Select(i => Sprite.Named($"{folder}/mouth-talk-{i}"))],
            duration = TalkCycle,
            resetAfterEnable = true,
        };
        AnimationStruct[] mouths =
        [
            new(Mouth.Talking, Picture($"{folder}/mouth-talk-0", size).With(talk).Node, talk),
            .. new[] { Mouth.Happy, Mouth.Normal, Mouth.Sad }
                .Select(look => new AnimationStruct(look, Picture($"{folder}/mouth-{look}", size).Node)),
        ];
        // The expression must equal one of the four names, or the face starts with no mouth
        // showing.
        foreach (var mouth in mouths)
            mouth.sceneObject.Named(mouth.name).Active = mouth.name == expression;

        return Box(name, size, size)
            .Holding(Picture($"{folder}/head", size), Picture($"{folder}/eyes-0", size).With(Blinking(folder)))
            .Holding(mouths.Select(mouth => mouth.sceneObject))
            .Attach(new AnimationController { animationGroup = [new(Mouth.Group, mouths)] });
    }

    /// <summary>The wait is made of open-eyed frames, not of a pause, so a slow frame cannot leave the eyes shut.</summary>
    static ImageAnimation Blinking(string folder)
    {
        // Each number picks an eyes picture: 56 times 0, then 1, 2, 2, 1, making 60 frames that
        // leave and rejoin the open eyes by way of picture 1.
        int[] lids = [.. Enumerable.Repeat(0, FramesBetweenBlinks), 1, 2, 2, 1];
        return new()
        {
            sprites = [.. lids.Select(lid => Sprite.Named($"{folder}/eyes-{lid}"))],
            randomStartDuration = true,
            randomDuration = true,
            resetAfterEnable = true,
            minRD = 2.4f,
            maxRD = 4.2f,
        };
    }
}
