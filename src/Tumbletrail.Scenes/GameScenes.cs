using Tumbletrail.Scenes.Splash;
using Tumbletrail.Scenes.Start;

namespace Tumbletrail.Scenes;

/// <summary>Every scene of the game. A scene's place in the list is its build index.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneEntry> All { get; } =
    [
        new("Splash", SplashScene.Build),
        new("Start", StartScene.Build),
    ];

    public static int IndexOf(string name) => All.Index().First(scene => scene.Item.Name == name).Index;
}
