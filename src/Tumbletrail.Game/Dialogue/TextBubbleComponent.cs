using Tumbletrail.Game.Audio;

namespace Tumbletrail.Game.Dialogue;

/// <summary>A speech bubble that types its line, with a talk sound for every character.</summary>
public sealed class TextBubbleComponent : Component
{
    /// <summary>The step that stands for the bubble's own <see cref="stepDuration"/>.</summary>
    public const float OwnStep = -1;

    static readonly string[] TalkSounds = ["talk3", "talk2", "talk4", "talk5"];

    public Label bubbleText = null!;
    public Node FaceContainer = null!;
    public float stepDuration;

    /// <summary>The whole of the latest line.</summary>
    public string text = "";

    Routine? typingRoutine;
    bool skipped;

    /// <summary>Types a line at so many seconds per character, and ends when the line is whole.</summary>
    public Steps WriteText(string text, float stepDuration)
    {
        this.text = text;

        // Nothing of the line before may reach into this one, least of all a skip that came too late for it.
        typingRoutine?.Stop();
        skipped = false;

        typingRoutine = Launch(IEWriteText(text, stepDuration == OwnStep ? this.stepDuration : stepDuration));
        yield return Wait.For(typingRoutine);
    }

    public Steps IEWriteText(string text, float stepDuration)
    {
        (bubbleText.Text, bubbleText.Upcoming) = ("", text);
        for (var typed = 1; typed <= text.Length; typed++)
        {
            for (var waited = 0f; waited < stepDuration && !skipped;)
            {
                waited += Clock.Delta;
                yield return Wait.Frame;
            }
            if (skipped)
            {
                skipped = false;
                break;
            }
            bubbleText.Text = text[..typed];
            SoundManager.Play(Rng.Pick(TalkSounds), 1);
            yield return Wait.Frame;
        }
        yield return Wait.Frame;
    }

    public void Skip()
    {
        skipped = typingRoutine is not null;
        bubbleText.Text = text;
    }

    /// <summary>Puts a copy of the face beside the text.</summary>
    public AnimationController? SetFace(Template face) => face.Spawn(FaceContainer).Find<AnimationController>();
}
