using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Localization;

/// <summary>The fourteen language codes that key every text table.</summary>
public static class Languages
{
    public static IReadOnlyList<string> Codes { get; } =
        ["En", "De", "Es", "Fr", "Ru", "Zh", "Hi", "Ar", "Pt", "Bn", "Ja", "Ko", "Hu", "Th"];

    /// <summary>The player's language, or English while no record is loaded.</summary>
    public static string Current => SaveManager.data?.language ?? "En";

    /// <summary>Gives the record the device's language, or English if we lack it, unless the player has chosen one.</summary>
    public static void FollowDevice(SaveData record)
    {
        if (record.languageManuell && record.language != "")
            return;
        var device = Application.Culture.TwoLetterISOLanguageName;
        record.language = Codes.FirstOrDefault(code => code.Equals(device, StringComparison.OrdinalIgnoreCase)) ?? "En";
    }
}
