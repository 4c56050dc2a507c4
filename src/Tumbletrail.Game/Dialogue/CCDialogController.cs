/*
 * Runs a scripted conversation line by line. PlayDialog waits on Next, which spawns a bubble with
 * its face and waits on TextAction, which moves the mouth while the bubble writes its text. The
 * newest bubble is kept in a field, so that Skip can reach it while the routines wait. OnCreate
 * prepares the script that PlayDialog reads.
 */
namespace Tumbletrail.Game.Dialogue;

/// <summary>Plays a story dialogue as a growing conversation, with a new bubble for every line.</summary>
public sealed class CCDialogController : Component
{
    const float OpeningPause = 1;
    const float ShortestPause = 1;
    const float LongestPause = 1.8f;
    const float SecondsPerCharacter = 0.05f;

    public Node TextArea = null!;

    /// <summary>The faces, by speaker.</summary>
    public IReadOnlyList<Template> Face = [];

    public Node TypingBubble = null!;
    public Template textBubbleLeft = null!;
    public Template textBubbleRight = null!;
    public Node textContainer = null!;
    public string dialogJSON = null!;
    public Node SkipBtn = null!;
    public Node NextBtn = null!;

    DialogData dialogData = null!;
    TextBubbleComponent? _TBC;

    /// <summary>Opens the panel and ends when the last line has been said. Run it on a component that is active.</summary>
    public Steps PlayDialog(string index)
    {
        Node.Active = true;
        yield return Wait.Seconds(OpeningPause);
        SkipBtn.Active = true;

        // An unknown id, or a language that the dialogue lacks, throws here.
        var dialog = dialogData.dialog[index];
        var lines = dialog.text[Narrator.Language];
        // One index serves the lines, sides, speakers and closing expressions, so the other arrays
        // must be at least as long as the lines.
        for (var i = 0; i < lines.Length; i++)
        {
            // Any speaker but "fox" gets the bear's face, and any side but "left" the right
            // bubble.
            var face = Face[dialog.face[i] == "fox" ? Narrator.Fox : Narrator.Bear];
            var bubble = dialog.bubbleDirection[i] == "left" ? textBubbleLeft : textBubbleRight;
            yield return Wait.For(Next(lines[i], dialog.faceAfterText[i], face, bubble));

            // This pause follows the last line too, so NextBtn appears only after it.
            TypingBubble.Active = true;
            yield return Wait.Seconds(Rng.Range(ShortestPause, LongestPause));
            TypingBubble.Active = false;
        }

        SkipBtn.Active = false;
        NextBtn.Active = true;
        yield return Wait.Frame;
    }

    public Steps Next(string text, string faceAfter, Template face, Template textBubble)
    {
        _TBC = textBubble.Spawn(TextArea).Get<TextBubbleComponent>();
        var speaker = _TBC.SetFace(face) ?? throw new InvalidOperationException("The face has no mouth to talk with.");
        yield return Wait.For(Launch(TextAction(text, faceAfter, _TBC, speaker)));
    }

    public Steps TextAction(string text, string faceAfter, TextBubbleComponent TBC, AnimationController AC)
    {
        AC.Set(Mouth.Group, Mouth.Talking);
        yield return Wait.For(Launch(TBC.WriteText(text, SecondsPerCharacter)));
        // The closing expression must be a look in the mouth group, or the lookup in Set throws.
        AC.Set(Mouth.Group, faceAfter);
    }

    /// <summary>
    /// Does nothing before the first bubble exists.
    /// </summary>
    public void Skip() => _TBC?.Skip();

    public void Close()
    {
        Node.Active = false;
        foreach (var bubble in textContainer.Children)
            bubble.Destroy();
        NextBtn.Active = false;
    }

    protected override void OnCreate()
    {
        dialogData = DialogData.Parse(dialogJSON);
        // Parsing leaves the map by id empty, so it must be built before any dialogue is looked
        // up. Duplicate ids throw.
        dialogData.Refactor();
    }

    /// <summary>
    /// A panel closed in the middle of a pause could otherwise reopen with the typing bubble
    /// showing.
    /// </summary>
    protected override void OnEnable() => TypingBubble.Active = false;
}
