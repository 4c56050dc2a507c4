using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Dialogue;

/// <summary>The fox and the bear with one speech bubble between them, and their lines in every language.</summary>
/// <param name="table">The section of the language files that holds the lines.</param>
public abstract class Narrator(string table) : Component
{
    // The speakers, as indexes into the arrays below.
    public const int Fox = 0;
    public const int Bear = 1;

    const float SecondsPerCharacter = 0.07f;

    public TextBubbleComponent textBubble = null!;
    public Node[] Face = [];
    public AnimationController[] Animation = [];

    /// <summary>The bubble's tails, of which only the speaker's is shown.</summary>
    public Node[] Tail = [];

    protected readonly Dictionary<string, string[]> foxLines = [];
    protected readonly Dictionary<string, string[]> bearLines = [];

    (int Speaker, string FaceAfter)? unfinished;

    public static string Language => SaveManager.data?.language ?? "De";

    protected static int AnySpeaker() => Rng.Range(Fox, Bear + 1);

    protected override void OnCreate() => SetDictionaries();

    protected void SetDictionaries()
    {
        foreach (var code in Languages.Codes)
        {
            foxLines.Add(code, TextFiles.Lines(table, $"foxText{code}", code));
            bearLines.Add(code, TextFiles.Lines(table, $"bearText{code}", code));
        }
    }

    protected string[] LinesOf(int speaker, string language) => (speaker == Bear ? bearLines : foxLines)[language];

    /// <summary>Types a line while the speaker's mouth moves.</summary>
    protected Steps Say(string text, int speaker, string faceAfter)
    {
        // Someone whose panel was closed in mid-sentence would otherwise mouth along with the next speaker for ever.
        StopTalking();

        Face[speaker].Active = true;
        for (var i = 0; i < Tail.Length; i++)
            Tail[i].Active = i == speaker;
        Animation[speaker].Set(Mouth.Group, Mouth.Talking);
        unfinished = (speaker, faceAfter);
        yield return Wait.For(textBubble.WriteText(text, SecondsPerCharacter));
        StopTalking();
    }

    /// <summary>Gives whoever is talking the expression that their line ends on.</summary>
    protected void StopTalking()
    {
        if (unfinished is var (speaker, faceAfter))
            Animation[speaker].Set(Mouth.Group, faceAfter);
        unfinished = null;
    }
}
