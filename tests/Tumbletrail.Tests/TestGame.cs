using Tumbletrail.Scenes;

namespace Tumbletrail.Tests;

/// <summary>A game for one test. It fails the test at its end if anything was logged as an error and not asked for.</summary>
public sealed partial class TestGame(Computer? computer = null, int seed = 1, params SceneEntry[] extraScenes)
    : HeadlessGame(computer, seed, extraScenes)
{
    /// <summary>Opens one of the game's scenes.</summary>
    public static TestGame In(string scene, Computer? computer = null, int seed = 1)
    {
        var game = new TestGame(computer, seed);
        game.Open(scene);
        return game;
    }

    /// <summary>Opens a scene of the test's own making, beside the camera, the save manager and the sound manager.</summary>
    public static TestGame In(Action<ScenePlan> build, Computer? computer = null, int seed = 1)
    {
        var game = new TestGame(computer, seed, new SceneEntry("Test", scene =>
        {
            scene.AddFixtures();
            build(scene);
        }));
        game.Open("Test");
        return game;
    }

    /// <summary>Asserts that an error with that text was logged, and lets it pass.</summary>
    public void ExpectError(string text) =>
        Assert.True(Errors.RemoveAll(error => error.Message.Contains(text)) > 0, $"No error said '{text}'.{DescribeErrors()}");

    public override void Dispose()
    {
        base.Dispose();
        Assert.True(Errors.Count == 0, $"Errors were logged:{DescribeErrors()}");
    }
}
