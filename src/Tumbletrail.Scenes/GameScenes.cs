namespace Tumbletrail.Scenes;

/// <summary>Every scene of the game. A scene's place in the list is its build index.</summary>
public static class GameScenes
{
    public static IReadOnlyList<SceneEntry> All { get; } =
    [
    ];
}
