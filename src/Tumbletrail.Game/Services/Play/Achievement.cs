/*
 * Lists the achievements, each with a test that reads nothing but the save record it is given. No
 * test remembers an earlier result, so the same record gives the same answer every time. The name
 * doubles as the key from which GameServiceIds finds the id.
 */
using Tumbletrail.Game.Save;
using static Tumbletrail.Game.Services.Play.GameServiceIds;

namespace Tumbletrail.Game.Services.Play;

/// <summary>Something to be proud of, and how the record shows it.</summary>
/// <param name="Name">Its name in <see cref="GameServiceIds"/> and in the text tables.</param>
public sealed record Achievement(string Name, Func<SaveData, bool> IsEarned)
{
    /// <summary>
    /// The names come from nameof, so renaming a property in GameServiceIds also changes the key
    /// used for the settings and the text tables. The two entries that test for a finished Ocean
    /// are earned together.
    /// </summary>
    public static IReadOnlyList<Achievement> All { get; } =
    [
        new(nameof(achievement_humble_beginnings), record => Frontier(record, World.Jungle) >= 2),
        new(nameof(achievement_jungle_journeyman), record => HasFinished(record, World.Jungle)),
        new(nameof(achievement_canyon_conqueror), record => HasFinished(record, World.Canyon)),
        new(nameof(achievement_desert_dominator), record => HasFinished(record, World.Desert)),
        new(nameof(achievement_ocean_overlord), record => HasFinished(record, World.Ocean)),
        new(nameof(achievement_the_end_of_the_journey), record => HasFinished(record, World.Ocean)),
        new(nameof(achievement_the_last_five), record => Frontier(record, World.Ocean) == 20),
        new(nameof(achievement_teleportation_master), record => record.teleported >= 100),
        new(nameof(achievement_shoot_the_lifeless), record => record.lifelessShot >= 1500),
        new(nameof(achievement_into_the_void), record => record.intoTheVoid >= 2200),
        new(nameof(achievement_stars_everywhere), record => record.level.Sum(world => world.stars.Sum()) == 300),
    ];

    public string Id => Of(Name);

    static int Frontier(SaveData record, World world) => record.level[world.Index].currentLevel;

    /// <summary>
    /// One star on the last level is enough. Levels are indexed by their number, so the stars need
    /// at least LevelCount + 1 entries.
    /// </summary>
    static bool HasFinished(SaveData record, World world) => record.level[world.Index].stars[World.LevelCount] >= 1;
}
