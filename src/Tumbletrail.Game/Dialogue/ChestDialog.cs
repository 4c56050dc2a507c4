namespace Tumbletrail.Game.Dialogue;

/// <summary>A remark on the chests, whenever their panel appears.</summary>
public sealed class ChestDialog() : Narrator("chest")
{
    public Steps ShowText(string text, int faceindex) => Say(text, faceindex, Mouth.Normal);

    protected override void OnEnable()
    {
        var speaker = AnySpeaker();
        Launch(ShowText(Rng.Pick(LinesOf(speaker, Language)), speaker));
    }
}
