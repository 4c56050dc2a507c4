using System.Globalization;
using Orvik.Core;
using static Tumbletrail.Game.Training.Motions;

namespace Tumbletrail.Game.Training;

/// <summary>A practice target. The first counts its hits; the others vanish at one hit and bring in their successors.</summary>
public sealed class TargetObject : Component
{
    /// <summary>How many targets must vanish before the last one appears.</summary>
    public const int VanishingHits = 4;

    const float SuccessorScale = 0.7f;
    const float LastScale = 0.6f;

    /// <summary>The vanishing hits still to come, counted across all targets.</summary>
    public static int HitsToLast = VanishingHits;

    public Training trainingScript = null!;
    public Label CounterText = null!;
    public int counter = 3;

    /// <summary>Whether it vanishes at its first hit instead of counting.</summary>
    public bool TargetObjectChange;

    public bool iAmTheLast;
    public Node? TargetToChangeTo;
    public Node lastTarget = null!;

    Routine? vanishing;

    protected override void OnCreate()
    {
        if (!TargetObjectChange && !iAmTheLast)
            ShowCounter();
    }

    protected override void OnTriggerEnter(CircleCollider other)
    {
        // A quick second shot can reach a target that is still shrinking; counting it would end the practice a target early.
        if (TargetObjectChange)
            vanishing ??= Launch(Vanish());
        else if (counter != 0)
            CountHit();
    }

    void CountHit()
    {
        Log.Info("target hit!");
        if (counter > 0)
        {
            counter--;
            ShowCounter();
        }
        if (counter != 0)
            return;
        Show(trainingScript);
        trainingScript.Launch(trainingScript.Phase9());
    }

    Steps Vanish()
    {
        HitsToLast--;
        Launch(Scale(Node, Node.LocalScale.X, 0, 0.5f, EASE.SmoothStart2, after: 0.2f));
        if (TargetToChangeTo is not null)
            GrowIn(TargetToChangeTo, SuccessorScale);
        if (HitsToLast == 0)
            GrowIn(lastTarget, LastScale);
        yield return Wait.Seconds(0.5f);

        // The lesson's own object is hidden during practice, so its next step has to run here.
        if (iAmTheLast)
            Launch(trainingScript.Phase11());
        else
            Hide(this);
    }

    void GrowIn(Node target, float scale)
    {
        Show(target);
        Launch(Scale(target, 0, scale, 0.5f, EASE.BounceStop));
    }

    void ShowCounter() => CounterText.Text = counter.ToString(CultureInfo.InvariantCulture);
}
