/*
 * Prepares a save on a simulated computer, starts the game's start scene on it and offers the
 * tests short ways to act and look. Open writes the save and starts the game, OpenMap goes on to
 * the map, and Restart ends the game and starts another on the same computer. The static
 * properties look their objects up at each use, so they stay valid across scene changes but need a
 * running game.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Start;

namespace Tumbletrail.Tests.Screens.Start;

/// <summary>The start scene on a prepared save, and the words for what a player does and sees there.</summary>
public abstract class StartScreenFixture : IDisposable
{
    protected Computer computer = new();
    protected TestGame game = null!;

    protected static SaveData Record => SaveManager.Record;
    protected static StartUIManager Manager => Stage.Get<StartUIManager>();
    protected static DashedLineRenderer Path => Stage.Get<DashedLineRenderer>();
    protected static float CameraHeight => Stage.Camera.Node.Position.Y;
    /// <summary>
    /// Null when no waypoint is selected, since the index alone does not tell.
    /// </summary>
    protected static int? Selected =>
        Stage.Get<LevelSelectionController>() is { selectedWaypoint: not null } it ? it.waypointindex : null;
    protected static bool DetailsAreOpen => Manager.LevelInfo is { IsLive: true, AnchoredPosition.Y: 0 };

    public void Dispose()
    {
        // The game goes first and the computer after it, even if ending the game throws. A test
        // may fail before it has a game.
        using (computer)
            game?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Everything before that level is won with two stars, and the stories so far have been told.</summary>
    protected static void Reach(SaveData record, int world, int frontier)
    {
        (record.currentLevel, record.training) = (world, true);
        for (var i = 0; i <= world; i++)
        {
            var progress = record.level[i];
            (progress.enabled, record.storyProgress[i]) = (true, 1);
            progress.currentLevel = i < world ? World.LevelCount : frontier;
            // Index 0, the start point, gets no stars. The lower bound of 0 keeps a frontier of 0
            // from asking for -1 entries.
            Array.Fill(progress.stars, 2, 1, i < world ? World.LevelCount : Math.Max(frontier - 1, 0));
        }
    }

    protected static Vector2 PlaceOf(int level) => Stage.Camera.WorldToScreen(Path.waypoints[level].Position);

    protected static bool CanClick(string name) => HeadlessGame.Reachable.Any(it => it.Node.Name == name);

    protected void Open(int world = 0, int frontier = 3, Action<SaveData>? prepare = null)
    {
        // The test's own changes come after Reach, so they override it.
        computer.WithSave(record =>
        {
            Reach(record, world, frontier);
            prepare?.Invoke(record);
        });
        game = TestGame.In("Start", computer);
    }

    protected void OpenMap(int world = 0, int frontier = 3, Action<SaveData>? prepare = null)
    {
        Open(world, frontier, prepare);
        ClickThroughWipe("Play");
    }

    protected void ClickThroughWipe(string name)
    {
        game.Click(name);
        // Also returns when the click starts no wipe, because input is then not blocked.
        game.RunUntil(() => !Input.IsBlocked);
    }

    protected void Select(int level)
    {
        game.Click(PlaceOf(level));
        game.Run(1.5f);
    }

    protected void Restart(double secondsClosed = 0)
    {
        game.Quit();
        game.Dispose();
        // Time advances while no game is running, so it counts as time away.
        computer.Time.Advance(secondsClosed);
        game = TestGame.In("Start", computer);
    }

    /// <summary>
    /// To be called before a game is opened, as a running game would lose the computer under it.
    /// </summary>
    protected void UseComputer(Computer other)
    {
        computer.Dispose();
        computer = other;
    }
}
