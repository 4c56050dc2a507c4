/*
 * Plays one seeded journey, gathers whatever stopped it, its diary's gaps and the errors it
 * logged, and turns them into error lines, a report and the exit code.
 */
namespace Tumbletrail.Playtest.Campaign;

/// <summary>campaign [--seed N]: plays the game from an empty data directory to its end, by pointer alone.</summary>
public static class CampaignVerb
{
    public static int Run(string[] args)
    {
        using var journey = new Journey(new Options(args, "seed").Number("seed", 1));
        var failures = new List<string>();
        try
        {
            journey.Travel();
            failures.AddRange(journey.Diary.Gaps());
        }
        catch (Exception failure)
        {
            failures.Add(failure.ToString());
        }

        // Taken before the logged errors join, so a journey can finish and still return 1.
        // Repeated messages print once but each counts in errors.
        var finished = failures.Count == 0;
        failures.AddRange(journey.Logged);
        foreach (var failure in failures.Distinct())
            Console.Error.WriteLine(failure);
        journey.Diary.Print();
        var minutes = (int)journey.Played.TotalMinutes;
        Report.Print(new { finished, errors = failures.Count, stars = Journey.Stars, minutes });
        return failures.Count == 0 ? 0 : 1;
    }
}
