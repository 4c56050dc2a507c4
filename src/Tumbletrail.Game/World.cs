namespace Tumbletrail.Game;

/// <summary>One of the four worlds.</summary>
/// <param name="Index">Its place in the journey and in the save record.</param>
/// <param name="Key">Its name in the text tables.</param>
public sealed record World(int Index, string Key)
{
    public const int LevelCount = 25;

    public static World Jungle { get; } = new(0, "Jungle");
    public static World Canyon { get; } = new(1, "Canyon");
    public static World Desert { get; } = new(2, "Desert");
    public static World Ocean { get; } = new(3, "Ocean");
    public static IReadOnlyList<World> All { get; } = [Jungle, Canyon, Desert, Ocean];

    /// <summary>Its name in content paths and clip names.</summary>
    public string Id { get; } = Key.ToLowerInvariant();

    public string CompetitionScene => $"Competition{Key}";

    /// <summary>The world of that index; the jungle for any other number.</summary>
    public static World At(int index) => All.ElementAtOrDefault(index) ?? Jungle;

    public string SceneOf(int level) => $"Level{Index}{level}";
}
