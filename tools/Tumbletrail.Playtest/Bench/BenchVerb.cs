using System.Diagnostics;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Playtest.Levels;
using Tumbletrail.Playtest.Players;
using Tumbletrail.Scenes;
using Tumbletrail.Scenes.Level;

namespace Tumbletrail.Playtest.Bench;

/// <summary>bench [--seed N]: what a frame of the busiest level and the slowest scene load cost, drawn without GL.</summary>
public static class BenchVerb
{
    const int Frames = 900;

    /// <summary>The level is left alone this long, so that its tracks fill up.</summary>
    const float FillingSeconds = 25;

    public static int Run(string[] args)
    {
        var seed = new Options(args, "seed").Number("seed", 1);
        var (busiest, world, _) = LevelScene.Levels.Where(level => level.Number is not null)
            .MaxBy(level => LevelFile.Load(level.World, level.Number!.Value).Lanes.Sum(lane => lane.NumberOfBalls));
        var bare = new BareLoop(world);

        using var computer = Trial.ComputerFor(busiest);
        using var game = new HeadlessGame(computer, seed, bare.Scene);
        using var surface = Surface.Bitmap(540, 960);

        // The real program reads its pictures while the splash is showing.
        game.Open(GameScenes.All[0].Name);
        game.Runtime.Draw(surface);
        Sprite.ReadAhead().Wait();
        var slowest = GameScenes.All.Select(scene => (scene.Name, Ms: LoadTime(game, surface, scene.Name)))
            .MaxBy(load => load.Ms);

        game.Open(busiest);
        game.RunUntil(() => !BallChainManager.gamePaused);
        game.Run(FillingSeconds);
        var play = new LevelPlay(game, Player.Named("steady", seed));
        var counts = new List<int>();
        var keptBefore = game.Runtime.KeptTally;
        var level = Measure(game, surface, play.Step, () => counts.Add(VisibleBalls()));
        var kept = game.Runtime.KeptTally;

        bare.BallCount = Median(counts);
        game.Open(bare.Scene.Name);
        var baseline = Measure(game, surface, () => game.Step());

        Console.WriteLine($"{busiest} with {bare.BallCount} balls in view; {slowest.Name} is the slowest to load");
        Console.Error.Write(game.DescribeErrors());
        Report.Print(new
        {
            updateMs = Math.Round(Median(level.Select(frame => frame.UpdateMs)), 3),
            frameMs = Math.Round(Median(level.Select(frame => frame.WholeMs)), 2),
            bareFrameMs = Math.Round(Median(baseline.Select(frame => frame.WholeMs)), 2),
            bytesPerFrame = Median(level.Select(frame => frame.Bytes)),
            keptLaidPerFrame = Math.Round((kept.Laid - keptBefore.Laid) / (double)Frames, 2),
            keptBaked = kept.Baked - keptBefore.Baked,
            sceneLoadMs = Math.Round(slowest.Ms),
        });
        return game.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>From asking for the scene until its first picture is drawn.</summary>
    static double LoadTime(HeadlessGame game, Surface surface, string scene)
    {
        var start = Stopwatch.GetTimestamp();
        game.Open(scene);
        game.Runtime.Draw(surface);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static List<Frame> Measure(HeadlessGame game, Surface surface, Action step, Action? afterwards = null)
    {
        var frames = new List<Frame>(Frames);
        while (frames.Count < Frames)
        {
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
}
