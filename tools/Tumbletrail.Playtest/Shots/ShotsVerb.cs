/*
 * Takes pictures of the tour's stops by sharing its legs among worker processes. Run checks the
 * options, picks the legs that could hold a wanted name, and sends each as a Job through Workers.
 * In a worker, Work answers every Job with Shoot, which walks the leg and saves a PNG at each stop
 * whose name fits. Run then prints the file names and, last, the totals.
 */
using Tumbletrail.Game.Localization;

namespace Tumbletrail.Playtest.Shots;

/// <summary>shots DIR [--language CODE] [--width N] [--only NAME,NAME] [--workers N]: a PNG of every stop of the tour.</summary>
/// <remarks>"--only" takes the beginnings of names, such as "menu-settings,map,level-ocean".</remarks>
public static class ShotsVerb
{
    public const string WorkerVerb = "shots-worker";

    public static int Run(string[] args)
    {
        if (args is not [var directory, .. var rest] || directory.StartsWith("--", StringComparison.Ordinal))
            throw new UsageException("Usage: Tumbletrail.Playtest shots DIR [--language CODE] [--width N] [--only NAME,NAME]");
        var options = new Options(rest, "language", "width", "only", "workers");
        var asked = options.Text("language") ?? "En";
        var language = Languages.Codes.FirstOrDefault(code => code.Equals(asked, StringComparison.OrdinalIgnoreCase))
            ?? throw new UsageException($"There is no language '{asked}', only {string.Join(", ", Languages.Codes)}.");
        var (width, only) = (options.Number("width", 540, least: 9), (options.Text("only") ?? "").Split(','));
        if (only.FirstOrDefault(name => !Tour.Legs.Any(leg => MayLeadTo(leg, name))) is { } unknown)
        {
            var beginnings = Tour.Legs.Select(leg => leg.Split('-')[0]).Distinct();
            throw new UsageException($"No shot's name begins with '{unknown}', only with {string.Join(", ", beginnings)}.");
        }

        Directory.CreateDirectory(directory);
        var jobs = Tour.Legs.Where(leg => only.Any(name => MayLeadTo(leg, name)))
            .Select(leg => new Job(leg, language, directory, width, only)).ToList();
        var results = Workers.Run<Job, Result>(WorkerVerb, jobs, options.Number("workers", Environment.ProcessorCount, least: 1));
        foreach (var (job, result) in jobs.Zip(results))
        {
            result.Files.ForEach(Console.WriteLine);
            if (result.Failure is not null)
                Console.Error.WriteLine($"{job.Leg}: {result.Failure}");
        }
        var (shots, failures) = (results.Sum(result => result.Files.Count), results.Count(result => result.Failure is not null));
        Report.Print(new { shots, failures });
        // A name like "menu-xyz" passes the check above because the leg "menu" begins it, yet no
        // stop fits it, so zero shots must also give 1.
        return failures == 0 && shots > 0 ? 0 : 1;
    }

    /// <summary>
    /// Standard output carries the answers here, so a stray line printed during Shoot would be read
    /// as a result.
    /// </summary>
    public static int Work() => Workers.Serve<Job, Result>(Shoot);

    /// <summary>
    /// Either may be the longer: "menu-settings" is reached through the leg "menu", while "map"
    /// picks the legs that begin with it.
    /// </summary>
    static bool MayLeadTo(string leg, string name) => Begins(leg, name) || Begins(name, leg);

    static bool Begins(string name, string beginning) => name.StartsWith(beginning, StringComparison.Ordinal);

    static Result Shoot(Job job)
    {
        var files = new List<string>();
        try
        {
            new Tour(job.Language, (stop, game) =>
            {
                if (!job.Only.Any(name => Begins(stop, name)))
                    return;
                files.Add(Path.Combine(job.Directory, $"{stop}.png"));
                game.Screenshot(files[^1], job.Width);
            }).Walk(job.Leg);
            return new(files, null);
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            // These two kinds fail only this leg, and the worker goes on to its next job. Another
            // kind would end the process, and Workers.Run would throw for want of an answer.
            return new(files, failure.Message);
        }
    }

    sealed record Job(string Leg, string Language, string Directory, int Width, string[] Only);

    sealed record Result(List<string> Files, string? Failure);
}
