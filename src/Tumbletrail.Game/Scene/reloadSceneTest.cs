namespace Tumbletrail.Game.Scene;

/// <summary>For a button that starts the scene over while trying things out.</summary>
public sealed class reloadSceneTest : Component
{
    public void onReloadScene()
    {
        Log.Info(Stage.SceneName);
        Stage.Load(Stage.SceneName);
    }
}
