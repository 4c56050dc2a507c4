namespace Tumbletrail.Game.Localization;

/// <summary>The level titles, from world key to level number to language code to title. Entry 0 is no level, and empty.</summary>
public static class LevelTitle
{
    public static IReadOnlyDictionary<string, IReadOnlyList<IReadOnlyDictionary<string, string>>> Title { get; } =
        World.All.ToDictionary(world => world.Key, TitlesOf);

    static IReadOnlyList<IReadOnlyDictionary<string, string>> TitlesOf(World world) =>
    [
        Languages.Codes.ToDictionary(code => code, _ => ""),
        .. Enumerable.Range(0, World.LevelCount)
            .Select(i => TextFiles.InEveryLanguage(file => file.GetProperty("titles").GetProperty(world.Key)[i])),
    ];
}
