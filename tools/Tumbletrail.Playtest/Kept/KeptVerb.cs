using System.Diagnostics;
using Tumbletrail.Playtest.Shots;

namespace Tumbletrail.Playtest.Kept;

/// <summary>
/// kept [--only NAME,NAME] [--sizes WxH,WxH] [--workers N] [--pictures DIR]: walks legs of the tour at several sizes, draws
/// every frame both with the kept pictures and afresh, and fails on any pixel where the two differ by more than rounding.
/// </summary>
/// <remarks>"--pictures" saves both drawings of the first frame in each leg that differs.</remarks>
public static class KeptVerb
{
    public const string WorkerVerb = "kept-worker";

    /// <summary>
    /// Drawn afresh, each layer of ink is blended straight onto what lies under it; kept, the layers are first blended
    /// together on a clear picture, which is then laid on. With eight bits a channel, every blend of a partly clear pixel
    /// rounds, so the two orders may part by a step for each layer that overlaps at a pixel: a bar's wood, its trim, a
    /// badge, a digit and its outline make five. A picture laid on a pixel off, or left standing after a change, parts by
    /// far more at every edge.
    /// </summary>
    public const int Rounding = 5;

    /// <summary>
    /// The picture at 9/16 of its size, where edges fall on half pixels and odd corners round the other way; the common
    /// portrait window; and the picture at 3/8 in a landscape window, with bars at the sides. The costliest comes first.
    /// </summary>
    static readonly (int Width, int Height)[] Sizes = [(608, 1080), (540, 960), (1280, 720)];

    /// <summary>
    /// Workers that share a leg at a size, each drawing its own stretches of it and only playing the rest, so that the
    /// longest leg at the largest size does not hold up the whole check.
    /// </summary>
    const int Parts = 3;

    /// <summary>
    /// The start screen with its panels, the training camp, a level of each world and a competition, power-ups used and
    /// earned, a pause and a resume, a won and a lost level. The longest come first, so that no worker is left with one
    /// at the end.
    /// </summary>
    static readonly string[] Legs =
    [
        "won", "training", "lost", "first", "competition", "play", "level-canyon-12", "level-ocean-20", "map-canyon",
        "menu", "bag",
    ];

    public static int Run(string[] args)
    {
        var options = new Options(args, "only", "sizes", "workers", "pictures");
        var only = options.Text("only")?.Split(',') ?? Legs;
        if (only.FirstOrDefault(leg => !Tour.Legs.Contains(leg)) is { } unknown)
            throw new UsageException($"The tour has no leg '{unknown}'.");
        var pictures = options.Text("pictures");
        if (pictures is not null)
            Directory.CreateDirectory(pictures);

        // The costliest size first, as the longest leg comes first: the picture's height within the window tells.
        var sizes = (options.Sizes("sizes") ?? Sizes)
            .OrderByDescending(size => Math.Min(size.Height, size.Width * Screen.Height / Screen.Width)).ToArray();
        var jobs = only.SelectMany(leg => sizes.SelectMany(size => Enumerable.Range(0, Parts)
            .Select(part => new Job(leg, size.Width, size.Height, part, pictures)))).ToList();
        var results = Workers.Run<Job, Result>(WorkerVerb, jobs, options.Number("workers", Environment.ProcessorCount, least: 1));
        foreach (var (job, result) in jobs.Zip(results))
        {
            var size = $"{job.Width}x{job.Height}";
            Console.WriteLine($"{job.Leg,-16} {size,-9} {job.Part + 1}/{Parts} {result.Frames,6} frames, {result.Laid,6} laid on, {result.Baked,4} made,"
                + $" largest difference {result.Largest}/255, {result.Seconds:F0} s");
            if (result.Failure is not null)
                Console.Error.WriteLine($"{job.Leg} at {size}: {result.Failure}");
        }

        var failures = results.Count(result => result.Failure is not null);
        var laid = results.Sum(result => result.Laid);
        if (laid == 0)
            Console.Error.WriteLine("No kept picture was laid on, so nothing was proven.");
        Report.Print(new
        {
            failures,
            frames = results.Sum(result => result.Frames),
            laid,
            largest = results.Max(result => result.Largest),
            rounding = Rounding,
        });
        return failures == 0 && laid > 0 ? 0 : 1;
    }

    public static int Work() => Workers.Serve<Job, Result>(Walk);

    static Result Walk(Job job)
    {
        var start = Stopwatch.GetTimestamp();
        var size = $"{job.Width}x{job.Height}";
        var pictures = job.Pictures is null ? null : Path.Combine(job.Pictures, $"{job.Leg}-{size}-{job.Part + 1}");
        using var twice = new Twice(job.Width, job.Height, job.Part, Parts, pictures);
        try
        {
            new Tour("En", (_, _) => { }, twice.Watch).Walk(job.Leg);
        }
        catch (Exception failure) when (failure is TimeoutException or InvalidOperationException)
        {
            twice.Fail(failure.Message);
        }
        return new(twice.Frames, twice.Tally.Laid, twice.Tally.Baked, twice.Largest, twice.Failure,
            Stopwatch.GetElapsedTime(start).TotalSeconds);
    }

    sealed record Job(string Leg, int Width, int Height, int Part, string? Pictures);

    sealed record Result(int Frames, long Laid, long Baked, int Largest, string? Failure, double Seconds);
}
