using Tumbletrail.Game;
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Scenes;

/// <summary>What stands in every scene, so that any of them can be the first to open.</summary>
public static class Fixtures
{
    /// <summary>Call it before anything else: these start first, so the record is loaded before any other first frame.</summary>
    public static Camera AddFixtures(this ScenePlan scene)
    {
        var settings = GameRun.Settings;
        var saveManager = scene.Add(new Node(SaveManager.ObjectName).Tagged(SaveManager.ObjectName)
            .With(new DontDestroy(), new SaveManager { filename = settings.Filename, isInstantApp = settings.IsInstantApp }));
        var soundManager = scene.Add(new Node("SoundManager").Attach(new SoundManager()));
        var camera = scene.Add(Camera.Create());
        scene.StartInOrder([.. saveManager.Components, soundManager, camera]);
        return camera;
    }
}
