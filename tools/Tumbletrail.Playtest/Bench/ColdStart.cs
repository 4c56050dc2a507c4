using System.Diagnostics;
using System.Text.Json;
using Tumbletrail.Offline;

namespace Tumbletrail.Playtest.Bench;

/// <summary>
/// The published program as a player meets it: started in a real window on a virtual screen, from a fresh data
/// directory and cache, its presents watched from outside. Once to its splash, once straight into a level from a save
/// that has seen the consent and the tutorial; on all cores and on two, several times each.
/// </summary>
static class ColdStart
{
    /// <summary>A frame more than this after the one before has missed the window's rate of 60 a second.</summary>
    const long LateMs = 25;

    /// <summary>The splash, up to where the start screen takes over.</summary>
    const long SplashMs = 9500;

    const long LevelMs = 3000;

    const string Level = "Level01";

    /// <summary>Long enough for the server to take down the window of a game just ended.</summary>
    const int SettleMs = 300;

    static readonly TimeSpan Costed = TimeSpan.FromSeconds(12);
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Cores as taskset names them; null for all.</summary>
    static readonly (string Name, string? Cores)[] CoreSets = [("allCores", null), ("twoCores", "0,1")];

    /// <summary>The figures, or null where this machine cannot take them, which a line says.</summary>
    public static object? Measure(string program, int runs)
    {
        if (Missing(program) is { } missing)
        {
            Console.WriteLine($"cold start skipped: {missing}");
            return null;
        }
        using var screen = VirtualScreen.Open()!;
        var rehearsal = Presents.Rehearse(screen.Display);
        if (!Faithful(rehearsal))
        {
            Console.WriteLine($"cold start skipped: the watcher did not see a window drawn at a known rate: {rehearsal}");
            return null;
        }
        Console.WriteLine($"cold start: the watcher saw a known rate as {rehearsal}");

        var figures = new Dictionary<string, object>();
        foreach (var (name, cores) in CoreSets)
        {
            var measured = Enumerable.Range(0, runs).Select(_ => Once(program, screen.Display, cores)).ToList();
            foreach (var run in measured)
                Console.WriteLine($"{name}: {run}");
            figures[name] = new { best = ColdRun.Best(measured), runs = measured };
        }
        return figures;
    }

    static string? Missing(string program) =>
        !File.Exists(program) ? $"there is no published program at {program}: dotnet publish src/Tumbletrail.Desktop -o artifacts/published"
        : !OperatingSystem.IsLinux() ? "it watches an X screen, which only Linux has here"
        : !VirtualScreen.OnPath("Xvfb") ? "there is no Xvfb"
        : !VirtualScreen.OnPath("taskset") ? "there is no taskset"
        : !File.Exists("/usr/bin/python3") ? "there is no /usr/bin/python3 (with python3-xlib)"
        : null;

    /// <summary>Every frame of the rehearsal seen, at the rate it was drawn.</summary>
    static bool Faithful(string rehearsal)
    {
        try
        {
            var said = JsonDocument.Parse(rehearsal).RootElement;
            return said.GetProperty("seen").GetInt32() == said.GetProperty("drawn").GetInt32()
                && Math.Abs(said.GetProperty("medianGapMs").GetDouble() - said.GetProperty("periodMs").GetDouble()) <= 1;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static ColdRun Once(string program, string display, string? cores)
    {
        long first;
        (TimeSpan Processor, long PeakBytes) cost;
        (string[] Late, long SlowestMs) splash;
        using (var launch = new Launch(program, display, cores, []))
        {
            first = launch.AwaitFirstFrame();
            cost = launch.CostAt(Costed);
            splash = Gaps(launch.Seen(), SplashMs);
        }

        using var level = new Launch(program, display, cores, ["--firstScene", Level], Seed);
        // The chain rolls in meanwhile, and the bear may not shoot until it slows.
        level.WaitUntil(level.AwaitFirstFrame() + LevelMs + LateMs);
        var (levelLate, levelSlowest) = Gaps(level.Seen(), LevelMs);
        return new(first, splash.Late.Length, splash.SlowestMs, Math.Round(cost.Processor.TotalSeconds, 2), cost.PeakBytes / 1024 / 1024,
            levelLate.Length, levelSlowest, splash.Late, levelLate);
    }

    /// <summary>A save that has seen the consent and the tutorial, as a player's has after the first minutes.</summary>
    static void Seed(string data)
    {
        File.WriteAllText(Path.Combine(data, "savegame.json"), """{"training": true, "tutorial": 2, "storyProgress": [1]}""");
        OfflineConsent.Remember(data, mayShowWorld: true);
    }

    /// <summary>
    /// The frames more than <see cref="LateMs"/> after the one before, as "wait@when" in ms from the first frame, and the
    /// longest wait.
    /// </summary>
    static (string[] Late, long SlowestMs) Gaps(List<long> presents, long span)
    {
        var gaps = presents.Zip(presents.Skip(1)).TakeWhile(pair => pair.Second - presents[0] <= span)
            .Select(pair => (At: pair.Second - presents[0], Wait: pair.Second - pair.First)).ToList();
        return ([.. gaps.Where(gap => gap.Wait > LateMs).Select(gap => $"{gap.Wait}@{gap.At}")],
            gaps.Select(gap => gap.Wait).DefaultIfEmpty(0).Max());
    }

    /// <summary>The game started once, in a data directory and cache of its own, with its presents watched.</summary>
    sealed class Launch : IDisposable
    {
        readonly string folder = Directory.CreateTempSubdirectory("tumbletrail-cold").FullName;
        readonly Bench.Presents presents;
        readonly Process game;
        readonly Stopwatch clock;
        long firstFrame;

        public Launch(string program, string display, string? cores, string[] settings, Action<string>? seed = null)
        {
            var data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
            seed?.Invoke(data);
            string[] arguments = [.. settings, "--dataDirectory", data];
            var start = cores is null
                ? new ProcessStartInfo(Path.GetFullPath(program), arguments)
                : new ProcessStartInfo("taskset", ["-c", cores, Path.GetFullPath(program), .. arguments]);
            start.RedirectStandardOutput = start.RedirectStandardError = true;
            start.WorkingDirectory = folder;
            start.Environment["DISPLAY"] = display;
            start.Environment["XDG_CACHE_HOME"] = Path.Combine(folder, "cache");
            // Sound is mixed and written out at its real rate, as to speakers, but to nowhere.
            start.Environment["SDL_AUDIO_DRIVER"] = "disk";
            start.Environment["SDL_AUDIO_DISK_OUTPUT_FILE"] = "/dev/null";

            presents = Bench.Presents.Watch(display);
            clock = Stopwatch.StartNew();
            game = Process.Start(start)!;
            game.OutputDataReceived += (_, _) => { };
            game.ErrorDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
        }

        /// <summary>In ms from the start.</summary>
        public long AwaitFirstFrame()
        {
            while (presents.Since(presents.Started).Count == 0)
            {
                if (game.HasExited)
                    throw new IOException($"The game ended with {game.ExitCode} before it drew a frame.");
                if (clock.Elapsed > Patience)
                    throw new TimeoutException("The game drew no frame.");
                Thread.Sleep(5);
            }
            return firstFrame = presents.Since(presents.Started)[0] - presents.Started;
        }

        public void WaitUntil(long ms)
        {
            if (ms - clock.ElapsedMilliseconds is > 0 and var left)
                Thread.Sleep(TimeSpan.FromMilliseconds(left));
        }

        /// <summary>The processor time of all its threads, and its peak resident memory in bytes, at that time from the start.</summary>
        public (TimeSpan Processor, long PeakBytes) CostAt(TimeSpan at)
        {
            WaitUntil((long)at.TotalMilliseconds);
            // Both from the kernel's own books, which the game cannot skew.
            var stat = File.ReadAllText($"/proc/{game.Id}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            // User and system time, in the kernel's ticks of a hundredth of a second.
            var ticks = long.Parse(fields[11]) + long.Parse(fields[12]);
            var peak = File.ReadLines($"/proc/{game.Id}/status").First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
            return (TimeSpan.FromSeconds(ticks / 100.0), long.Parse(peak.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024);
        }

        public List<long> Seen() => presents.Since(presents.Started + firstFrame);

        public void Dispose()
        {
            game.Kill();
            game.WaitForExit();
            game.Dispose();
            // The server takes the window down once it sees the connection close, which is damage the next launch must not see.
            Thread.Sleep(SettleMs);
            presents.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }
}

/// <summary>One cold start to the splash and one into a level; times in ms.</summary>
readonly record struct ColdRun(
    long FirstFrameMs,
    int SplashLate,
    long SplashSlowestMs,
    double CpuSeconds,
    long PeakMb,
    int LevelLate,
    long LevelSlowestMs,
    string[] SplashLateFrames,
    string[] LevelLateFrames)
{
    public override string ToString() =>
        $"first frame {FirstFrameMs} ms; splash {SplashLate} late, slowest {SplashSlowestMs} ms; {CpuSeconds} s of processor, "
        + $"{PeakMb} MB; level {LevelLate} late, slowest {LevelSlowestMs} ms. Late in the splash: {string.Join(' ', SplashLateFrames)}; "
        + $"in the level: {string.Join(' ', LevelLateFrames)}";

    /// <summary>The best of each figure, whichever run it came from.</summary>
    public static object Best(List<ColdRun> runs) => new
    {
        firstFrameMs = runs.Min(run => run.FirstFrameMs),
        splashLate = runs.Min(run => run.SplashLate),
        splashSlowestMs = runs.Min(run => run.SplashSlowestMs),
        cpuSeconds = runs.Min(run => run.CpuSeconds),
        peakMb = runs.Min(run => run.PeakMb),
        levelLate = runs.Min(run => run.LevelLate),
        levelSlowestMs = runs.Min(run => run.LevelSlowestMs),
    };
}
