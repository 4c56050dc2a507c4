using Tumbletrail.Playtest.Players;
using Tumbletrail.Scenes.Level;

namespace Tumbletrail.Playtest.Levels;

/// <summary>One run of one level, in a game of its own, by a player who has seen the tutorials.</summary>
public sealed record Trial(string Scene, string PlayerName, int Seed)
{
    const int BothTutorials = 2;

    /// <summary>A computer whose save record is as the map leaves it when it launches the scene.</summary>
    public static Computer ComputerFor(string scene)
    {
        var (_, world, number) = LevelScene.Levels.First(level => level.Scene == scene);
        return new Computer().WithSave(record =>
            (record.currentLevel, record.lastLevelPlayed, record.tutorial) = (world.Index, number ?? -1, BothTutorials));
    }

    public TrialResult Run()
    {
        using var computer = ComputerFor(Scene);
        using var game = new HeadlessGame(computer, Seed);
        try
        {
            game.Open(Scene);
            var result = new LevelPlay(game, Player.Named(PlayerName, Seed)).Finish();
            return new(result, Logged());
        }
        catch (Exception failure)
        {
            return new(new(Won: false, Stars: 0, Score: 0, Seconds: 0), [.. Logged(), failure.ToString()]);
        }

        string[] Logged() => [.. game.Errors.Select(error => error.Exception?.ToString() ?? error.Message)];
    }
}

/// <summary>How a trial ended, and every error on the way. One that could not be played counts as lost.</summary>
public sealed record TrialResult(LevelResult Level, string[] Errors);
