namespace Tumbletrail.Game.Dialogue;

/// <summary>A narrator who chooses a line and says it whenever the panel appears.</summary>
public abstract class DialogModule(string table) : Narrator(table)
{
    public bool StartOnEnable = true;

    /// <summary>Chooses speaker, line and closing expression; what it leaves alone keeps the caller's value.</summary>
    public virtual void DecideText(string language, ref int index, ref string text, ref string faceAfter)
    {
        index = Fox;
        text = AnyButLast(foxLines[language]);
    }

    public virtual Steps ShowText(string text, int faceindex, string faceAfter) => Say(text, faceindex, faceAfter);

    protected static string AnyButLast(string[] lines) => lines[Rng.Range(0, lines.Length - 1)];

    protected override void OnEnable()
    {
        if (!StartOnEnable)
            return;
        var (index, text, faceAfter) = (Fox, "", Mouth.Normal);
        DecideText(Language, ref index, ref text, ref faceAfter);
        Launch(ShowText(text, index, faceAfter));
    }
}
