using System.Diagnostics;
using Tumbletrail.Game;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Playtest.Levels;
using Tumbletrail.Playtest.Players;
using Tumbletrail.Scenes;
using Tumbletrail.Scenes.Level;

namespace Tumbletrail.Playtest.Bench;

/// <summary>
/// bench [--seed N] [--sizes WxH,WxH] [--only warm|cold] [--program PATH] [--runs N]: what a frame of the busiest level
/// and the slowest scene load cost, drawn without GL; with sizes, at each of them, with the slowest frames and what a
/// resize to that size costs, and all of that again with plain bars beside the picture, for what the dressed sides cost.
/// Without sizes, also the published program's cold start in a real window.
/// </summary>
public static class BenchVerb
{
    const int Frames = 900;

    /// <summary>The level is left alone this long, so that its tracks fill up.</summary>
    const float FillingSeconds = 25;

    /// <summary>The window grows to the size measured from this share of it, as when a player drags its corner.</summary>
    const float ResizedFrom = 0.8f;

    /// <summary>The frames after a resize that are timed: a second at the window's rate.</summary>
    const int FramesAfterResize = 60;

    /// <summary>What a kept picture may differ by from drawing afresh; see the kept check.</summary>
    const int Rounding = 5;

    static readonly TimeSpan FramePeriod = TimeSpan.FromSeconds(HeadlessGame.FrameTime);

    public static int Run(string[] args)
    {
        var options = new Options(args, "seed", "sizes", "only", "program", "runs");
        var seed = options.Number("seed", 1);
        var sizes = options.Sizes("sizes");
        var only = options.Text("only");
        if (only is not (null or "warm" or "cold"))
            throw new UsageException($"--only takes warm or cold, not '{only}'.");
        if (sizes is null && only == "cold")
        {
            Report.Print(new { cold = Cold(options) });
            return 0;
        }
        var (busiest, world, _) = LevelScene.Levels.Where(level => level.Number is not null)
            .MaxBy(level => LevelFile.Load(level.World, level.Number!.Value).Lanes.Sum(lane => lane.NumberOfBalls));

        var errors = 0;
        var figures = new Dictionary<string, Figures>();
        var plain = new Dictionary<string, Figures>();
        foreach (var (width, height) in sizes ?? [(540, 960)])
        {
            // Plain first: the first game of the run pays for what is done once, and it is not the one being weighed.
            if (sizes is not null)
            {
                var (without, faults) = Measure(busiest, world, seed, width, height, resize: true, sides: false);
                plain[$"{width}x{height}"] = without;
                errors += faults;
            }
            var (dressed, errs) = Measure(busiest, world, seed, width, height, resize: sizes is not null, sides: true);
            figures[$"{width}x{height}"] = dressed;
            errors += errs;
        }

        if (sizes is null)
        {
            var warm = figures.Values.Single();
            Report.Print(new
            {
                updateMs = warm.UpdateMs,
                frameMs = warm.FrameMs,
                bareFrameMs = warm.BareFrameMs,
                bytesPerFrame = warm.BytesPerFrame,
                keptLaidPerFrame = warm.KeptLaidPerFrame,
                keptBaked = warm.KeptBaked,
                sceneLoadMs = warm.SceneLoadMs,
                cold = only == "warm" ? null : Cold(options),
            });
        }
        else
        {
            Report.Print(new
            {
                sizes = figures.ToDictionary(size => size.Key, size => new
                {
                    frameMs = size.Value.FrameMs,
                    bareFrameMs = size.Value.BareFrameMs,
                    p99FrameMs = size.Value.P99FrameMs,
                    worstFrameMs = size.Value.WorstFrameMs,
                    sceneLoadMs = size.Value.SceneLoadMs,
                    resizeMs = size.Value.ResizeMs,
                    sharpMs = size.Value.SharpMs,
                    withoutSides = new
                    {
                        frameMs = plain[size.Key].FrameMs,
                        p99FrameMs = plain[size.Key].P99FrameMs,
                        worstFrameMs = plain[size.Key].WorstFrameMs,
                        sceneLoadMs = plain[size.Key].SceneLoadMs,
                        resizeMs = plain[size.Key].ResizeMs,
                        sharpMs = plain[size.Key].SharpMs,
                    },
                }),
            });
        }
        return errors == 0 ? 0 : 1;
    }

    /// <summary>Three runs are few enough to take a couple of minutes, and enough for a best that is not luck.</summary>
    static object? Cold(Options options) =>
        ColdStart.Measure(options.Text("program") ?? "artifacts/published/Tumbletrail", options.Number("runs", 3, least: 1));

    /// <param name="sides">Whether the window's sides show the scene's backdrop, or the bars' plain colour.</param>
    static (Figures Figures, int Errors) Measure(string busiest, World world, int seed, int width, int height, bool resize,
        bool sides)
    {
        var bare = new BareLoop(world);
        using var computer = Trial.ComputerFor(busiest);
        using var game = new HeadlessGame(computer, seed, bare.Scene);
        game.Runtime.DressesSides = sides;
        using var surface = Surface.Bitmap(width, height);

        // The real program reads its pictures while the splash is showing.
        game.Open(GameScenes.All[0].Name);
        game.Runtime.Draw(surface);
        Sprite.ReadAhead().Wait();
        // And compiles the code of play meanwhile, which the splash has started.
        Precompiling.Start(typeof(BenchVerb).Assembly).Wait();
        var slowest = GameScenes.All.Select(scene => (scene.Name, Ms: LoadTime(game, surface, scene.Name)))
            .MaxBy(load => load.Ms);

        game.Open(busiest);
        game.RunUntil(() => !BallChainManager.gamePaused);
        // Drawn all along, as in the window, so that the first frame measured shows nothing for the first time.
        for (var filled = 0f; filled < FillingSeconds; filled += HeadlessGame.FrameTime)
        {
            game.Step();
            game.Runtime.Draw(surface);
        }
        var play = new LevelPlay(game, Player.Named("steady", seed));
        var counts = new List<int>();
        var keptBefore = game.Runtime.KeptTally;
        var level = Measure(game, surface, play.Play, () => counts.Add(VisibleBalls()), play.Move);
        var kept = game.Runtime.KeptTally;
        var (resizeMs, sharpMs) = resize ? Resize(game, play, width, height) : (0, 0);

        bare.BallCount = Median(counts);
        game.Open(bare.Scene.Name);
        var baseline = Measure(game, surface, () => game.Step());

        Console.WriteLine($"{width}x{height}{(sides ? "" : " without sides")}: {busiest} with {bare.BallCount} balls in view;"
            + $" {slowest.Name} is the slowest to load");
        Console.Error.Write(game.DescribeErrors());
        var wholes = level.Select(frame => frame.WholeMs).Order().ToList();
        return (new Figures(
            UpdateMs: Math.Round(Median(level.Select(frame => frame.UpdateMs)), 3),
            FrameMs: Math.Round(Median(wholes), 2),
            BareFrameMs: Math.Round(Median(baseline.Select(frame => frame.WholeMs)), 2),
            P99FrameMs: Math.Round(wholes[(int)(wholes.Count * 0.99)], 2),
            WorstFrameMs: Math.Round(wholes[^1], 2),
            BytesPerFrame: Median(level.Select(frame => frame.Bytes)),
            KeptLaidPerFrame: Math.Round((kept.Laid - keptBefore.Laid) / (double)Frames, 2),
            KeptBaked: kept.Baked - keptBefore.Baked,
            SceneLoadMs: Math.Round(slowest.Ms),
            ResizeMs: Math.Round(resizeMs, 1),
            SharpMs: sharpMs is { } ms ? Math.Round(ms) : null), game.Errors.Count);
    }

    /// <summary>From asking for the scene until its first picture is drawn.</summary>
    static double LoadTime(HeadlessGame game, Surface surface, string scene)
    {
        var start = Stopwatch.GetTimestamp();
        game.Open(scene);
        game.Runtime.Draw(surface);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Plays on at a smaller size, then grows the window to the size measured and draws a second more at the window's
    /// rate: the slowest of those frames, and how long it took until a frame was just as a game started at that size
    /// draws it. The game holds still meanwhile, so that one picture drawn as new is what every frame is on its way to;
    /// the clock stops while a frame is compared with it.
    /// </summary>
    static (double SlowestMs, double? SharpMs) Resize(HeadlessGame game, LevelPlay play, int width, int height)
    {
        using (var smaller = Surface.Bitmap((int)(width * ResizedFrom), (int)(height * ResizedFrom)))
        {
            for (var frame = 0; frame < FramesAfterResize; frame++)
            {
                play.Step();
                game.Runtime.Draw(smaller);
            }
        }

        using var surface = Surface.Bitmap(width, height);
        using var asNew = Surface.Bitmap(width, height);
        game.Runtime.DrawAsNew(asNew);
        var (slowest, sharp, clock) = (0.0, (double?)null, Stopwatch.StartNew());
        for (var frame = 0; frame < FramesAfterResize; frame++)
        {
            var start = clock.Elapsed;
            game.Runtime.Draw(surface);
            var took = clock.Elapsed - start;
            slowest = Math.Max(slowest, took.TotalMilliseconds);
            if (sharp is null)
            {
                clock.Stop();
                if (surface.Compare(asNew, Rounding).First is null)
                    sharp = clock.Elapsed.TotalMilliseconds;
                clock.Start();
            }
            // The window holds its rate by sleeping out the rest of the frame.
            if (took < FramePeriod)
                Thread.Sleep(FramePeriod - took);
        }
        // Null where no frame of that second was sharp.
        return (slowest, sharp);
    }

    /// <param name="beforehand">What the bot thinks before the frame, which no player's frame pays for.</param>
    static List<Frame> Measure(HeadlessGame game, Surface surface, Action step, Action? afterwards = null, Action? beforehand = null)
    {
        var frames = new List<Frame>(Frames);
        while (frames.Count < Frames)
        {
            beforehand?.Invoke();
            var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            step();
            var update = Stopwatch.GetElapsedTime(start);
            game.Runtime.Draw(surface);
            var whole = Stopwatch.GetElapsedTime(start);
            frames.Add(new(update.TotalMilliseconds, whole.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes));
            afterwards?.Invoke();
        }
        return frames;
    }

    static int VisibleBalls() => Stage.FindAll<BallType>().Count(ball => ball.Node.Get<SpriteDisplay>().IsVisible);

    static T Median<T>(IEnumerable<T> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    readonly record struct Frame(double UpdateMs, double WholeMs, long Bytes);

    readonly record struct Figures(
        double UpdateMs,
        double FrameMs,
        double BareFrameMs,
        double P99FrameMs,
        double WorstFrameMs,
        long BytesPerFrame,
        double KeptLaidPerFrame,
        long KeptBaked,
        double SceneLoadMs,
        double ResizeMs,
        double? SharpMs);
}
