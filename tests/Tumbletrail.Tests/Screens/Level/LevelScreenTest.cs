/*
 * Base for the tests of the level screen: it prepares a save, opens a level scene and offers
 * shortcuts for playing it. `Open` must come first, since it sets `Game` and `Screen`; `Play` adds
 * the wait for the end of the opening. The other helpers raise the game's own static events or
 * wait on `Panels`.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Level;

namespace Tumbletrail.Tests.Screens.Level;

/// <summary>A real level, entered as the map would enter it by a player who knows the tutorials.</summary>
public abstract class LevelScreenTest : IDisposable
{
    /// <summary>
    /// Can be replaced before `Open`, for a test that needs another kind of save.
    /// </summary>
    protected Computer Computer { get; set; } = new();
    protected TestGame Game { get; private set; } = null!;
    /// <summary>
    /// Set in `Open` alone, so after a change of scene it still refers to the manager of the level
    /// that was left.
    /// </summary>
    protected GameUIManager Screen { get; private set; } = null!;

    protected static SaveData Record => SaveManager.Record;
    protected static bool Paused => BallChainManager.gamePaused;
    protected static Vector3 FrontBall => BallChainManager.instance.ballChain[0].balls[0].Position;

    /// <summary>The panels on the screen. One that is only half there, or takes no clicks, shows with a question mark.</summary>
    protected string Panels => string.Join(' ', Screen.Node.Children
        .Where(child => child.Active).Select(child => child.Find<Group>()).OfType<Group>()
        .Select(group => group.Node.Name + (group is { Alpha: 1, Interactable: true } ? "" : "?")));

    public void Dispose()
    {
        // The game is disposed inside the using, before the computer it runs on, and the computer
        // is released even if that throws. `Game` is null when a test fails before `Open`.
        using (Computer)
            Game?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void Score(int points) => LevelManager.onGetPoints!(points);

    protected void Open(int world = 0, int level = 1, Action<SaveData>? prepare = null, string? scene = null)
    {
        Computer.WithSave(record =>
        {
            (record.currentLevel, record.lastLevelPlayed, record.tutorial, record.training) = (world, level, 2, true);
            // Runs after the defaults, so a test can override them, for example with `tutorial =
            // 0`.
            prepare?.Invoke(record);
        });
        Game = TestGame.In(scene ?? World.At(world).SceneOf(level), Computer);
        Screen = Stage.Get<GameUIManager>();
    }

    /// <summary>Opens the level and waits until the balls roll.</summary>
    protected void Play(int world = 0, int level = 1, Action<SaveData>? prepare = null, string? scene = null)
    {
        Open(world, level, prepare, scene);
        Game.RunUntil(() => !Paused);
    }

    protected static void Win(int points = 60)
    {
        Score(points);
        BallChainManager.instance.ballChain.ForEach(_ => BallChainManager.LaneFinished());
    }

    /// <summary>
    /// The match is exact, so a panel still fading, shown as "Won?", keeps the wait going.
    /// </summary>
    protected void WaitFor(string panels) => Game.RunUntil(() => Panels == panels, 15, $"'{panels}' is shown");

    protected void TapThroughTutorial()
    {
        // Does nothing when no tutorial is up, so callers need not check first.
        for (var end = Clock.Time + 30; Screen.Tutorial.Active;)
        {
            Assert.True(Clock.Time < end, "The tutorial does not end.");
            // The full name is needed because the `Screen` property hides the engine's type.
            Game.Click(Tumbletrail.Engine.Screen.Size / 2);
            // The level has to stay paused until the overlay stops taking clicks, which it does
            // while it fades out.
            Assert.True(Paused || !Screen.Tutorial.Get<Group>().Interactable);
        }
    }
}
