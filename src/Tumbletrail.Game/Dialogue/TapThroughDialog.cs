namespace Tumbletrail.Game.Dialogue;

/// <summary>The fox says his lines in order. A tap cuts the running line short, or else asks for the next.</summary>
public abstract class TapThroughDialog(string table) : DialogModule(table)
{
    public static ONFINISH? onFinish;

    public Node? TutorialContainer;

    /// <summary>The picture pages, and the title that goes with each.</summary>
    public Node[] TutorialImage = [];

    public Node[] Title = [];

    /// <summary>The line being typed; null between lines.</summary>
    public Routine? _lineRoutine;

    /// <summary>The line being typed, or else the next to come.</summary>
    protected int tutorialIndex;

    public delegate void ONFINISH();

    protected string[] Lines => foxLines[Language];

    public void NextText()
    {
        if (_lineRoutine is null)
            MoveOn();
        else
            CutLineShort();
    }

    /// <summary>Nothing is left to chance here.</summary>
    public override void DecideText(string language, ref int index, ref string text, ref string faceAfter) { }

    public override Steps ShowText(string text, int faceindex, string faceAfter)
    {
        // A face knows its groups only once it has been active.
        Face[faceindex].Active = true;
        Log.Info(Animation[faceindex].animation.Count);
        Log.Info(Animation[faceindex]);
        yield return Wait.For(base.ShowText(text, faceindex, faceAfter));
        EndLine();
    }

    protected override void OnCreate()
    {
        onFinish = null;
        base.OnCreate();
    }

    protected override void OnEnable() { }

    /// <summary>What a tap does between lines.</summary>
    protected abstract void MoveOn();

    protected void StartLine() => _lineRoutine = Launch(ShowText(Lines[tutorialIndex], Fox, Mouth.Happy));

    protected virtual void CutLineShort()
    {
        _lineRoutine?.Stop();
        StopTalking();
        textBubble.Skip();
        EndLine();
    }

    /// <summary>Runs once for every line, whether it was typed out or cut short.</summary>
    protected virtual void EndLine()
    {
        _lineRoutine = null;
        tutorialIndex++;
    }
}
