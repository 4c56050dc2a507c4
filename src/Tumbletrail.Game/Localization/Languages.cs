using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Localization;

/// <summary>The fourteen language codes that key every text table.</summary>
public static class Languages
{
    public static IReadOnlyList<string> Codes { get; } =
        ["En", "De", "Es", "Fr", "Ru", "Zh", "Hi", "Ar", "Pt", "Bn", "Ja", "Ko", "Hu", "Th"];

    /// <summary>The player's language, or English while no record is loaded.</summary>
    public static string Current => SaveManager.data?.language ?? "En";
}
