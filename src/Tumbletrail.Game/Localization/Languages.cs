using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Localization;

/// <summary>The fourteen language codes that key every text table.</summary>
public static class Languages
{
    public static IReadOnlyList<string> Codes { get; } =
        ["En", "De", "Es", "Fr", "Ru", "Zh", "Hi", "Ar", "Pt", "Bn", "Ja", "Ko", "Hu", "Th"];

    static readonly HashSet<string> CodesInAnyCase = new(Codes, StringComparer.OrdinalIgnoreCase);

    /// <summary>The player's language. In cloud mode the splash and the consent form come before the record does.</summary>
    public static string Current => SaveManager.data?.language ?? OfDevice;

    public static bool RunsRightToLeft => Current == "Ar";

    /// <summary>English if we lack the device's language.</summary>
    static string OfDevice =>
        CodesInAnyCase.TryGetValue(Application.Culture.TwoLetterISOLanguageName, out var code) ? code : "En";

    /// <summary>Gives the record the device's language, unless the player has chosen one.</summary>
    public static void FollowDevice(SaveData record)
    {
        if (!record.languageManuell || record.language == "")
            record.language = OfDevice;
    }
}
