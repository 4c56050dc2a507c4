using Tumbletrail.Engine.Documents;
using Tumbletrail.Game.Localization;

namespace Tumbletrail.Game.Screens.Dormant;

/// <summary>Gives a label of the document on its node a text in the player's language, once the record has been loaded.</summary>
public sealed class TranslatedElement(string name, IReadOnlyDictionary<string, string> text) : Component
{
    protected override void OnFirstFrame() => Node.Get<Document>().Root.Get<LabelElement>(name).Text = text[Languages.Current];
}
