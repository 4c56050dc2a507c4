using Tumbletrail.Game.Save;

namespace Tumbletrail.Tests.Services;

/// <summary>Tests that start the game more than once on one computer.</summary>
public abstract class ServiceTest(Computer computer) : IDisposable
{
    protected Computer Computer => computer;

    public void Dispose()
    {
        computer.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Opens a scene and gives the services the few frames they take to answer.</summary>
    protected TestGame Start(Action<ScenePlan>? build = null)
    {
        var game = TestGame.In(build ?? (_ => { }), computer);
        game.Step(10);
        return game;
    }

    protected static Routine Launch(Steps steps) => SaveManager.Find().Launch(steps);

    protected static bool IsShowing(string screen) => Stage.Find(screen + "Screen") is not null;

    protected static string[] TextsIn(string node) =>
        [.. Stage.Get(node).Subtree().Where(it => it.IsLive).Select(it => it.Find<Label>()?.Text).OfType<string>()];
}
