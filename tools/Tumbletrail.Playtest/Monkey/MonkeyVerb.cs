/*
 * Splits the requested game time into short outings and gives each its own seed. Run hands the
 * plans to Workers under WorkerVerb, and Work is the other end, playing each plan as an Outing.
 * Run then prints the faults, a tally of panels and a summary.
 */
namespace Tumbletrail.Playtest.Monkey;

/// <summary>monkey [--minutes M] [--seed FIRST] [--workers N]: abuses the game for that much game time.</summary>
/// <remarks>The time is spent in outings with a seed each, so that a failure can be replayed by itself.</remarks>
public static class MonkeyVerb
{
    public const string WorkerVerb = "monkey-worker";

    const int MinutesPerOuting = 5;

    public static int Run(string[] args)
    {
        var options = new Options(args, "minutes", "seed", "workers");
        var (minutes, firstSeed) = (options.Number("minutes", 60, least: 1), options.Number("seed", 1));
        // The last outing takes what is left: 12 minutes from seed 7 give seeds 7 and 8 five
        // minutes each and seed 9 two.
        var plans = Enumerable.Range(0, minutes).Chunk(MinutesPerOuting)
            .Select((chunk, i) => new OutingPlan(firstSeed + i, chunk.Length)).ToList();
        var workers = options.Number("workers", Environment.ProcessorCount, least: 1);
        var results = Workers.Run<OutingPlan, OutingResult>(WorkerVerb, plans, workers);

        // Paired by position, so the results must come in the order of the plans, or a fault would
        // be printed with the wrong seed.
        foreach (var (plan, result) in plans.Zip(results))
        {
            foreach (var fault in result.Faults)
                Console.Error.WriteLine($"monkey --seed {plan.Seed} --minutes {plan.Minutes}: {fault.Kind}: {fault.Text}");
        }
        var sights = results.SelectMany(result => result.Panels).CountBy(panel => panel)
            .OrderByDescending(it => it.Value).Select(it => $"{it.Key} {it.Value}");
        Console.WriteLine($"Of {plans.Count} outings, this many saw: {string.Join(", ", sights)}");

        var faults = results.SelectMany(result => result.Faults).ToLookup(fault => fault.Kind);
        Report.Print(new
        {
            errors = faults[FaultKind.Error].Count(),
            stuck = faults[FaultKind.Stuck].Count(),
            setbacks = faults[FaultKind.Setback].Count(),
            scenes = results.SelectMany(result => result.Scenes).Distinct().Count(),
            restarts = results.Sum(result => result.Restarts),
            minutes = (int)(results.Sum(result => result.Seconds) / 60),
        });
        // Count is the number of kinds that occurred, which is zero only when there were no
        // faults.
        return faults.Count == 0 ? 0 : 1;
    }

    public static int Work() => Workers.Serve<OutingPlan, OutingResult>(plan =>
    {
        using var outing = new Outing(plan.Seed);
        return outing.Run(plan.Minutes * 60);
    });

    sealed record OutingPlan(int Seed, int Minutes);
}
