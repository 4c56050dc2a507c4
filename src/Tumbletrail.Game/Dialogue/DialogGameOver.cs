namespace Tumbletrail.Game.Dialogue;

/// <summary>A word of comfort on the lost panel.</summary>
public sealed class DialogGameOver() : DialogModule("lost")
{
    public override void DecideText(string language, ref int index, ref string text, ref string faceAfter)
    {
        faceAfter = Mouth.Sad;
        index = AnySpeaker();
        text = AnyButLast(LinesOf(index, language));
    }
}
