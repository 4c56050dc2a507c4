using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tumbletrail.Game.Dialogue;

/// <summary>The story script. The members' names are the keys of its file.</summary>
public sealed record DialogData(Dialog[] _dialog)
{
    [JsonIgnore]
    public Dictionary<string, Dialog> dialog { get; private set; } = [];

    public static DialogData Parse(string json) =>
        JsonSerializer.Deserialize<DialogData>(json) ?? throw new JsonException("The story script is empty.");

    /// <summary>Builds the maps by id and by language.</summary>
    public void Refactor()
    {
        dialog = [];
        foreach (var entry in _dialog)
        {
            dialog.Add(entry.dialogID, entry);
            entry.Refactor();
        }
    }
}

/// <summary>One conversation. Side, speaker and closing expression are given line by line, for all languages at once.</summary>
public sealed record Dialog(string dialogID, DialogText[] dialogText)
{
    public string[] bubbleDirection { get; init; } = [];
    public string[] face { get; init; } = [];
    public string[] faceAfterText { get; init; } = [];

    [JsonIgnore]
    public Dictionary<string, string[]> text { get; private set; } = [];

    public void Refactor()
    {
        text = [];
        foreach (var entry in dialogText)
            text.Add(entry.language, entry.lines);
    }
}

/// <summary>A conversation's lines in one language.</summary>
public sealed record DialogText(string language, string[] lines);
