using System.Text.Json;

namespace Tumbletrail.Game.Localization;

/// <summary>The language files, which are embedded in the program and all have one shape.</summary>
public static class TextFiles
{
    static readonly Dictionary<string, JsonElement> Files = Languages.Codes.ToDictionary(code => code, Read);

    public static JsonElement Of(string code) => Files[code];

    /// <summary>A section of texts by id: from the id to the language code to the text.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> Table(string section) =>
        Of("En").GetProperty(section).EnumerateObject().Select(entry => entry.Name)
            .ToDictionary(id => id, id => InEveryLanguage(file => file.GetProperty(section).GetProperty(id)));

    /// <summary>One array of lines in a language, such as "foxTextDe" in the section "won".</summary>
    public static string[] Lines(string section, string key, string code) =>
        [.. Of(code).GetProperty(section).GetProperty(key).EnumerateArray().Select(line => line.GetString()!)];

    internal static IReadOnlyDictionary<string, string> InEveryLanguage(Func<JsonElement, JsonElement> pick) =>
        Languages.Codes.ToDictionary(code => code, code => pick(Of(code)).GetString()!);

    static JsonElement Read(string code)
    {
        using var stream = typeof(TextFiles).Assembly.GetManifestResourceStream($"Text.{code}")
            ?? throw new FileNotFoundException($"The language file {code}.json was not built into the program.");
        return JsonDocument.Parse(stream).RootElement;
    }
}
