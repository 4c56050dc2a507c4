using TextTable = System.Collections.Generic.IReadOnlyDictionary<
    string, System.Collections.Generic.IReadOnlyDictionary<string, string>>;

namespace Tumbletrail.Game.Localization;

/// <summary>The interface texts, from text id to language code to text.</summary>
public static class Translation
{
    public static TextTable UI => field ??= TextFiles.Table("ui");

    /// <summary>The words of the ad break, the consent form, and the achievements, leaderboards and review screens.</summary>
    public static TextTable Services => field ??= TextFiles.Table("services");

    /// <summary>The words that scene builders put on their own labels.</summary>
    public static TextTable Extras => field ??= TextFiles.Table("extras");

    /// <summary>A text of the table in the player's language.</summary>
    public static string Text(this TextTable table, string id) => table[id][Languages.Current];
}
