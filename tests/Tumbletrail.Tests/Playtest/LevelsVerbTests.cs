/*
 * Runs the playtest program's "levels" verb in a process of its own and checks its exit code, its
 * complaint and the JSON on its last line against the same trials played in this process. The
 * other tests stay in-process: one plays a whole level to measure how the steady player shoots,
 * and one feeds rows of balls to the forecast that players aim by.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Save;
using Tumbletrail.Playtest.Levels;
using Tumbletrail.Playtest.Players;

namespace Tumbletrail.Tests.Playtest;

public class LevelsVerbTests
{
    [Theory]
    [InlineData("steady", 1)]
    [InlineData("idle", 0)]
    public void The_last_line_has_the_figures_of_the_very_runs_that_one_process_would_play(string player, double won)
    {
        // The seed option is the first seed and the seeds option is how many follow on from it, so
        // this plays seeds 7 and 8, the same two that Range(7, 2) yields below.
        var (code, output, _) = Levels("--player", player, "--only", "Level01", "--seeds", "2", "--seed", "7");

        // Trimming the end first matters: the output closes with a line break, and without the
        // trim the last element of the split would be an empty string.
        var report = JsonNode.Parse(output.TrimEnd().Split('\n')[^1])!;
        var figures = Assert.Single(report["levels"]!.AsObject(), level => level.Key == "Level01").Value!;
        var seconds = Enumerable.Range(7, 2).Average(seed => new Trial("Level01", player, seed).Run().Level.Seconds);
        Assert.Equal((0, 0), (code, (int)report["errors"]!));
        Assert.Equal((won, (int)Math.Round(seconds)), ((double)figures["won"]!, (int)figures["seconds"]!));
    }

    [Theory]
    [InlineData("--player", "lucky")]
    [InlineData("--only", "Level026")]
    [InlineData("--seeds", "none")]
    public void A_senseless_option_is_named_and_nothing_is_played(string option, string value)
    {
        var (code, output, complaint) = Levels(option, value);

        Assert.Equal((2, ""), (code, output));
        Assert.Contains($"'{value}'", complaint);
    }

    [Fact]
    public void Steady_keeps_its_pace_teleports_and_leaves_the_power_ups_alone()
    {
        using var computer = Trial.ComputerFor("Level35");
        using var game = TestGame.In("Level35", computer);
        var shots = new List<double>();
        game.Runtime.Mixer.Started += clip => shots.AddRange(clip.Name == "shootingbubble" ? [Clock.Time] : []);

        new LevelPlay(game, Player.Named("steady", seed: 1)).Finish();

        // The shortest gap between two neighbouring shots is the one checked. The lower bound sits
        // a hair under 1.2 s to leave room for rounding in the clock.
        Assert.InRange(shots.Zip(shots.Skip(1), (first, next) => next - first).Min(), 1.199, 1.3);
        Assert.NotEqual(0, SaveManager.data!.teleported);
        Assert.Equal(new SaveData().powerUp, SaveManager.data.powerUp);
    }

    /// <summary>
    /// Third row traced: B joins BB and three go for 60, R R then meets R for 2 * 60, G meets GG
    /// for 3 * 60, and Y Y stays. A ready run of three behind the gap goes as well (fourth row),
    /// but one in front of it stays (last row).
    /// </summary>
    [Theory]
    [InlineData("RBBG", 0, 'G', 0, 5)]
    [InlineData("RBBG", 3, 'B', 60, 2)]
    [InlineData("YGRRBBRGGY", 5, 'B', 60 + 2 * 60 + 3 * 60, 2)]
    [InlineData("RBBGGGY", 1, 'B', 60 + 2 * 60, 2)]
    [InlineData("GGGBBR", 4, 'B', 60, 4)]
    public void Players_foresee_what_a_shot_does(string row, int place, char loaded, int points, int ballsLeft)
    {
        var outcome = new Runs(row.Select(Colour)).Insert(place, Colour(loaded));

        Assert.Equal((points, ballsLeft), (outcome.Points, outcome.Left.Balls));

        // A letter's place in the string is the enum value, so the order of RBGY must match
        // BallTypeEnum.
        static BallType.BallTypeEnum Colour(char letter) => (BallType.BallTypeEnum)"RBGY".IndexOf(letter);
    }

    static (int Code, string Output, string Complaint) Levels(params string[] options)
    {
        var playtest = typeof(LevelsVerb).Assembly.Location;
        using var process = Process.Start(new ProcessStartInfo("dotnet", [playtest, "levels", .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Errors are read in the background while the output is read to its end. Reading one after
        // the other could hang both processes once the child fills the pipe nobody is reading.
        var complaint = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output, complaint.Result);
    }
}
