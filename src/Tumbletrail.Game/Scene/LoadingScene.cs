namespace Tumbletrail.Game.Scene;

/// <summary>Holds the splash for a fixed time, then opens the start scene.</summary>
public sealed class LoadingScene : Component
{
    public const float Seconds = 10;

    protected override void OnFirstFrame() => Launch(LoadScene("Start"));

    static Steps LoadScene(string scene)
    {
        Log.Info("init loading scene");
        yield return Wait.Seconds(Seconds);
        Log.Info("waited 10 sec");
        Stage.Load(scene);
    }
}
