/*
 * Lists the scenes of all levels and competitions and builds each on demand. Build loads the
 * layout, sets up the play field on it, then the landscape, then the screen on top. A null level
 * number stands for a competition throughout.
 */
using Tumbletrail.Game;
using Tumbletrail.Scenes.Level.Panels;

namespace Tumbletrail.Scenes.Level;

/// <summary>The scenes of the hundred levels and the four competitions.</summary>
public static class LevelScene
{
    /// <summary>
    /// The layout is read only when an entry's callback runs, so listing the scenes opens no level
    /// file.
    /// </summary>
    public static IEnumerable<SceneEntry> All =>
        Levels.Select(it => new SceneEntry(it.Scene, scene => Build(scene, it.World, it.Number)));

    /// <summary>Each scene's world and level; a competition has no number.</summary>
    public static IEnumerable<(string Scene, World World, int? Number)> Levels =>
    [
        .. World.All.SelectMany(world =>
            Enumerable.Range(1, World.LevelCount).Select(level => (world.SceneOf(level), world, level))),
        .. World.All.Select(world => (world.CompetitionScene, world, (int?)null)),
    ];

    static void Build(ScenePlan scene, World world, int? level)
    {
        var layout = level is { } number ? LevelFile.Load(world, number) : LevelFile.LoadCompetition(world);
        var field = new PlayField(scene, scene.AddFixtures(), layout, world);
        field.Manager.isLeaderboardLevel = level is null;
        // Gives every level a fixed picture of its own: world index 2 and level 7 make 207, and a
        // competition takes the bare 200. This keeps worlds apart as long as level numbers stay
        // below 100.
        scene.AddLandscape(layout, world, seed: world.Index * 100 + (level ?? 0));
        if (level is null)
            LevelScreen.ForCompetition(scene, world, field);
        else
            LevelScreen.ForLevel(scene, world, level.Value, field);
    }
}
