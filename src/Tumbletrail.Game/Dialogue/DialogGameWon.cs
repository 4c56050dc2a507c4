using Tumbletrail.Game.Screens.Level;

namespace Tumbletrail.Game.Dialogue;

/// <summary>Praise on the won panel, as warm as the stars deserve.</summary>
public sealed class DialogGameWon() : DialogModule("won")
{
    // The table holds this many lines for one star, then for two, then for three.
    const int LinesPerGroup = 25;

    public override void DecideText(string language, ref int index, ref string text, ref string faceAfter)
    {
        (var group, faceAfter) = GameUIManager.gotStar3 ? (2, Mouth.Happy)
            : GameUIManager.gotStar2 ? (1, Mouth.Normal)
            : (0, faceAfter);
        index = AnySpeaker();
        text = LinesOf(index, language)[group * LinesPerGroup + Rng.Range(0, LinesPerGroup)];
    }
}
