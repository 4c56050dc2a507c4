namespace Tumbletrail.Game.Localization;

/// <summary>Keeps the label on its object showing one text in whatever language the player has chosen.</summary>
public sealed class TranslatedLabel(IReadOnlyDictionary<string, string> text) : Component
{
    protected override void OnEnable() => OnUpdate();

    protected override void OnFirstFrame() => OnUpdate();

    protected override void OnUpdate() => Node.Get<Label>().Text = text[Languages.Current];
}
