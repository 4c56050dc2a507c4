namespace Tumbletrail.Game.Scene;

/// <summary>Writes the studio's name into the label on its node.</summary>
public sealed class Company : Component
{
    protected override void OnFirstFrame() => Node.Get<Label>().Text = "Voranel";
}
