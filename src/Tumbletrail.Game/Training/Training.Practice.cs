using Orvik.Core;
using Tumbletrail.Game.Gameplay;
using static Tumbletrail.Game.Training.Motions;

namespace Tumbletrail.Game.Training;

// The second half, in which the player shoots and the fox only comes back between the rounds.
public sealed partial class Training
{
    public Node Target1 = null!;
    public Node Target2 = null!;
    public Node Target3 = null!;

    /// <summary>The first target's hit counter.</summary>
    public Group Counter1 = null!;

    /// <summary>The real stick. Hidden during the hints, or a drag would turn the hero away from under his picture.</summary>
    public Node aimingStick = null!;

    /// <summary>Practice begins.</summary>
    public Steps Phase8()
    {
        phase_finished = false;
        Hide(overlayButton);
        yield return Run(Fade(bubbleCanvasGroup, 1, 0, 0.5f, EASE.SmoothStop2));
        yield return Run(Fade(Counter1, 0, 1, 0.5f, EASE.SmoothStop2));
        HandOver();
        BallChainManager.gamePaused = false;
    }

    /// <summary>The first target has taken its hits, and two more grow in.</summary>
    public Steps Phase9()
    {
        phase_finished = true;
        yield return Wait.Seconds(0.5f);
        yield return Run(BringBackTheFox());
        Show(Target2, Target3);
        Launch(Scale(Target1, 1, 0, 0.5f, EASE.SmoothStart));
        Launch(Scale(Target2, 0, 1, 0.5f, EASE.BounceStop));
        Launch(Scale(Target3, 0, 1, 0.5f, EASE.BounceStop));
        Launch(Fade(Counter1, 1, 0, 0.5f, EASE.SmoothStop));
        yield return Wait.Seconds(0.5f);
        Hide(Target1);
    }

    /// <summary>Back to practice.</summary>
    public Steps Phase10()
    {
        phase_finished = false;
        Hide(overlayButton);
        yield return Run(Fade(bubbleCanvasGroup, 1, 0, 0.5f, EASE.SmoothStop2));
        HandOver();
    }

    /// <summary>The last target is down, and the fox has the last word.</summary>
    public Steps Phase11()
    {
        phase_finished = true;
        Show(trainingContainerImage);
        yield return Run(BringBackTheFox());
    }

    /// <summary>The closing button grows in.</summary>
    public Steps Phase12()
    {
        BindTap(null);
        Hide(overlayButton);
        Show(LetsGo);
        Launch(Fade(LetsGo.Node.Get<Group>(), 0, 1, 0.5f, EASE.SmoothStop2));
        Launch(Scale(LetsGo.Node, 0, 1, 1, EASE.BounceStop));
        yield return Wait.Frame;
    }

    void HandOver()
    {
        phase_finished = true;
        Show(aimingStick);
        Hide(playerContainer, trainingContainerImage);
    }

    Steps BringBackTheFox()
    {
        // The player may still be tapping to shoot; until the fox speaks, that must not run through his lines.
        Show(overlayButton);
        BindTap(null);
        yield return Run(Fade(bubbleCanvasGroup, 0, 1, 0.5f, EASE.SmoothStop2));
        BindTap(dialogTraining.NextText);
        dialogTraining.NextText();
    }
}
