namespace Tumbletrail.Game.Dialogue;

/// <summary>The fox's voice in the training camp. Every line that ends moves the lesson on by one step.</summary>
public sealed class DialogTraining() : TapThroughDialog("training")
{
    public Training.Training trainingScript = null!;

    protected override void MoveOn()
    {
        if (!trainingScript.phase_finished || tutorialIndex >= Lines.Length)
            return;
        trainingScript.playedAlready = false;
        StartLine();
    }

    protected override void CutLineShort()
    {
        Log.Info("info");
        Log.Info(tutorialIndex);
        Log.Info(trainingScript.phase);
        base.CutLineShort();
    }

    protected override void EndLine()
    {
        base.EndLine();
        trainingScript.phase++;
        trainingScript.SetPhaseToBtn();
    }
}
