using Tumbletrail.Playtest.Players;
using Tumbletrail.Scenes.Level;

namespace Tumbletrail.Playtest.Levels;

/// <summary>How a player fares on every level.</summary>
/// <remarks>levels [--player P] [--seeds N] [--seed FIRST] [--only SCENE] [--workers N]</remarks>
public static class LevelsVerb
{
    public const string WorkerVerb = "levels-worker";

    public static int Run(string[] args)
    {
        var options = new Options(args, "player", "seeds", "seed", "only", "workers");
        var (player, only) = (options.Text("player") ?? "steady", options.Text("only"));
        var seeds = Enumerable.Range(options.Number("seed", 1), options.Number("seeds", 20, least: 1));
        var workers = options.Number("workers", Environment.ProcessorCount, least: 1);

        // A wrong name is to fail here, once, and not in every worker.
        Player.Named(player, 0);
        var levels = LevelScene.Levels.Where(level => only is null || level.Scene == only).ToList();
        if (levels.Count == 0)
            throw new UsageException($"There is no level '{only}'.");

        var trials = levels.SelectMany(level => seeds.Select(seed => new Trial(level.Scene, player, seed))).ToList();
        var results = Workers.Run<Trial, TrialResult>(WorkerVerb, trials, workers);
        var runs = trials.Zip(results).ToLookup(run => run.First.Scene, run => run.Second.Level);
        foreach (var (trial, result) in trials.Zip(results).Where(run => run.Second.Errors.Length > 0))
            Console.Error.WriteLine($"{trial.Scene}, seed {trial.Seed}: {result.Errors[0]}");

        Console.WriteLine($"{player,-18} {"won",5} {"3 stars",8} {"seconds",8} {"score",7}");
        foreach (var level in runs)
            PrintRow(level.Key, level);
        foreach (var world in levels.Where(level => only is null && level.Number is not null).GroupBy(level => level.World))
            PrintRow($"all of the {world.Key.Id}", world.SelectMany(level => runs[level.Scene]));

        // A competition is not meant to be won and has no stars, so its figures stand apart.
        var errors = results.Sum(result => result.Errors.Length);
        Report.Print(new { errors, levels = FiguresOf(competitions: false), competitions = FiguresOf(competitions: true) });
        return errors == 0 ? 0 : 1;

        Dictionary<string, Figures> FiguresOf(bool competitions) => levels
            .Where(level => level.Number is null == competitions)
            .ToDictionary(level => level.Scene, level => Figures.Of([.. runs[level.Scene]]));
    }

    public static int Work() => Workers.Serve<Trial, TrialResult>(trial => trial.Run());

    static void PrintRow(string name, IEnumerable<LevelResult> runs)
    {
        var (won, threeStars, seconds, score) = Figures.Of([.. runs]);
        Console.WriteLine($"{name,-18} {won,5:0%} {threeStars,8:0%} {seconds,8} {score,7}");
    }

    /// <summary>Two shares of the runs, and two means over all of them, won or lost.</summary>
    sealed record Figures(double Won, double ThreeStars, int Seconds, int Score)
    {
        public static Figures Of(LevelResult[] runs) => new(
            Math.Round(runs.Average(run => run.Won ? 1 : 0), 3),
            Math.Round(runs.Average(run => run.Stars == 3 ? 1 : 0), 3),
            (int)Math.Round(runs.Average(run => run.Seconds)),
            (int)Math.Round(runs.Average(run => run.Score)));
    }
}
