using Tumbletrail.Game;
using Tumbletrail.Game.Save;
using Tumbletrail.Scenes.Dormant;
using Tumbletrail.Scenes.Level;
using Tumbletrail.Scenes.Splash;
using Tumbletrail.Scenes.Start;
using Tumbletrail.Scenes.TrainingCamp;

namespace Tumbletrail.Scenes;

/// <summary>Every scene of the game. A scene's place in the list is its build index.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneEntry> All { get; } =
    [
        new("Splash", SplashScene.Build),
        new("Start", StartScene.Build),
        new(TrainingScene.Name, TrainingScene.Build),
        .. LevelScene.All,
        new("PrototypeMenu", PrototypeMenu.Build),
        new("PrototypeLevel", PrototypeLevel.Build),
    ];

    public static int IndexOf(string name) => All.Index().First(entry => entry.Item.Name == name).Index;

    /// <summary>Loads any scene. For a level it leaves the record as the map would have: reached, and selected.</summary>
    public static void Open(string name)
    {
        Stage.Load(name);

        // The training stands in for the first level, and leads on to it.
        var played = name == TrainingScene.Name ? World.Jungle.SceneOf(1) : name;
        if (LevelScene.Levels.FirstOrDefault(level => level.Scene == played) is not (_, { } world, var number))
            return;
        var saveManager = Stage.Find<SaveManager>() ?? Stage.Add(Fixtures.NewSaveManager());
        saveManager.Launch(Select(world, number));
    }

    /// <summary>A local record is loaded in the save manager's first frame, which comes just before the scene is built.</summary>
    static Steps Select(World world, int? level)
    {
        while (SaveManager.data is null)
            yield return Wait.Frame;
        var record = SaveManager.data;
        (record.currentLevel, record.lastLevelPlayed) = (world.Index, level ?? record.lastLevelPlayed);

        // Otherwise the way back would lead to a locked world, or to a map on which the win reveals nothing.
        record.CurrentWorld.enabled = true;
        record.CurrentWorld.currentLevel = Math.Max(record.CurrentWorld.currentLevel, level ?? 0);
    }
}
