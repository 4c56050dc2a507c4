using Orvik.Core;
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Save;
using static Tumbletrail.Game.Training.Motions;

namespace Tumbletrail.Game.Training;

/// <summary>The training camp's lesson. The fox says one line for each step; a tap starts the next with its hint.</summary>
/// <remarks>
/// It belongs on the dimmer's object, with the overlay button inside: hiding that object for practice ends all the lesson's
/// routines and lets the taps through to the shooter.
/// </remarks>
public sealed partial class Training : Component
{
    /// <summary>The tap cursor's opacity while a tap would not move the lesson on.</summary>
    public const float RestingCursor = 0.35f;

    const int AboveAllSiblings = 100;

    public Picture trainingContainerImage = null!;
    public DialogTraining dialogTraining = null!;
    public Button overlayButton = null!;
    public Node trainingTextBubble = null!;
    public Group bubbleCanvasGroup = null!;
    public Box textCursor = null!;
    public Button LetsGo = null!;
    public Label okButtonText = null!;

    /// <summary>The line that ended last.</summary>
    public int phase = -1;

    /// <summary>The step's hint has been shown once, so the next line may come.</summary>
    public bool phase_finished = true;

    /// <summary>The hint of the current line has been started.</summary>
    public bool playedAlready;

    // Each ends one of the looping hints.
    bool trigger_5;
    bool trigger_6;
    bool trigger_55;

    public Steps StartTraining()
    {
        phase_finished = true;
        Launch(TextCursorActive());
        Show(trainingTextBubble, playerContainer);
        dialogTraining.NextText();
        yield return Run(Fade(bubbleCanvasGroup, 0, 1, 0.5f, EASE.SmoothStop2));
        SetPhaseToBtn();
        Log.Info("Training started");
        yield return Wait.Frame;
    }

    /// <summary>Decides what the next tap does.</summary>
    public void SetPhaseToBtn()
    {
        BindTap(phase switch
        {
            0 => OnPhaseOneTrigger,
            1 => OnPhaseTwoTrigger,
            2 => OnPhaseThreeTrigger,
            3 => OnPhaseFourTrigger,
            4 => OnPhaseFiveTrigger,
            5 => OnPhaseFiveFiveTrigger,
            6 => OnPhaseSixTrigger,
            7 => OnPhaseSevenTrigger,
            8 => OnPhaseEightTrigger,
            10 => OnPhaseNineTrigger,

            // Only the last target leads on from 11, and only the closing button from 12.
            11 or 12 => null,
            _ => dialogTraining.NextText,
        });
        if (phase == 12)
            Launch(Phase12());
    }

    public void OnPhaseOneTrigger() => Advance(Phase1);

    public void OnPhaseTwoTrigger() => Advance(Phase2);

    public void OnPhaseThreeTrigger() => Advance(Phase3);

    public void OnPhaseFourTrigger() => Advance(Phase4);

    public void OnPhaseFiveTrigger() => trigger_5 |= Advance(Phase5);

    public void OnPhaseFiveFiveTrigger() => trigger_6 |= Advance(Phase55);

    public void OnPhaseSixTrigger() => trigger_55 |= Advance(Phase6);

    public void OnPhaseSevenTrigger() => Advance(Phase7);

    public void OnPhaseEightTrigger() => Advance(Phase8);

    public void OnPhaseNineTrigger() => Advance(Phase10);

    public void OnLetsGo()
    {
        var record = SaveManager.Record;
        record.training = true;

        // The camp stands in for level 1 of any world, but it always leads into the jungle's, and that is what a win counts for.
        (record.currentLevel, record.lastLevelPlayed) = (World.Jungle.Index, 1);
        Stage.Load(World.Jungle.SceneOf(1));
    }

    protected override void OnCreate() => TargetObject.HitsToLast = TargetObject.VanishingHits;

    protected override void OnFirstFrame()
    {
        SetButtonText();
        trainingTextBubble.SetSiblingIndex(AboveAllSiblings);
        SetImageToTransform(playerImg, playerTransform);
        SetImageScale(playerImg, playerSpriteRenderer);
    }

    void SetButtonText() => okButtonText.Text = Translation.UI.Text("continue");

    void BindTap(Action? action)
    {
        overlayButton.Actions.Clear();
        if (action is not null)
            overlayButton.Actions.Add(action);
    }

    /// <summary>Passes a tap to the dialogue. If that began a new line, starts the line's hint and returns true.</summary>
    bool Advance(Func<Steps> hint)
    {
        dialogTraining.NextText();
        if (!phase_finished || playedAlready)
            return false;
        playedAlready = true;
        Launch(hint());
        return true;
    }

    void MarkShown()
    {
        if (phase_finished)
            return;
        phase_finished = true;
        Launch(TextCursorActive());
    }

    /// <summary>The cursor in the bubble's corner pulses for as long as a tap would move the lesson on.</summary>
    Steps TextCursorActive()
    {
        var image = textCursor.Get<Picture>();
        yield return Run(Fade(image, RestingCursor, 1, 0.3f, EASE.SmoothStop2));
        yield return Run(Repeat(Pulse, until: () => !phase_finished));
        yield return Run(Fade(image, 1, RestingCursor, 0.3f, EASE.SmoothStop2));
        yield return Wait.Frame;

        Steps Pulse()
        {
            yield return Run(Scale(textCursor, 1, 0.7f, 0.1f, EASE.SmoothStop));
            yield return Wait.Seconds(0.1f);
            yield return Run(Scale(textCursor, 0.7f, 1, 0.1f, EASE.SmoothStop));
            yield return Wait.Seconds(0.1f);
        }
    }
}
