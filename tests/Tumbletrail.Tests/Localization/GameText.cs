using System.Text.Json;
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Localization;

namespace Tumbletrail.Tests.Localization;

/// <summary>One text of a language file or of the story.</summary>
/// <param name="Path">Its place, which is the same in every language.</param>
/// <param name="Kind">Texts of one kind take turns in the same boxes: all the titles, say, or all the remarks on a win.</param>
sealed record GameText(string Path, string Kind, string Text)
{
    public static DialogData Story { get; } = DialogData.Parse(Assets.ReadText("Story.json"));

    public static TheoryData<string> EveryLanguage => [.. Languages.Codes];

    public static IEnumerable<GameText> AllIn(string code) =>
    [
        .. from section in TextFiles.Of(code).EnumerateObject()
           from entry in section.Value.EnumerateObject()
           from text in Of(section.Name, entry, code)
           select text,
        .. from dialog in Story._dialog
           from line in dialog.dialogText.Single(text => text.language == code).lines.Index()
           select new GameText($"story/{dialog.dialogID}/{line.Index}", "story", line.Item),
    ];

    static IEnumerable<GameText> Of(string section, JsonProperty entry, string code)
    {
        var path = $"{section}/{entry.Name.Replace($"Text{code}", "")}";
        return entry.Value.ValueKind == JsonValueKind.Array
            ? entry.Value.EnumerateArray().Select((line, index) => new GameText($"{path}/{index}", section, line.GetString()!))
            : [new(path, path, entry.Value.GetString()!)];
    }
}
