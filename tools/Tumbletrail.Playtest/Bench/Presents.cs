using System.Diagnostics;

namespace Tumbletrail.Playtest.Bench;

/// <summary>
/// Every picture put on a virtual screen, seen from outside the game as a player's eye would, by presents.py. The times
/// are the X server's, in milliseconds.
/// </summary>
sealed class Presents : IDisposable
{
    static readonly string Script = Path.Combine(AppContext.BaseDirectory, "Bench", "presents.py");

    readonly Process watcher;
    readonly List<long> seen = [];
    readonly Task reading;

    Presents(Process watcher, long started)
    {
        this.watcher = watcher;
        Started = started;
        reading = Task.Run(() =>
        {
            while (watcher.StandardOutput.ReadLine() is { } line)
            {
                lock (seen)
                    seen.Add(long.Parse(line));
            }
        });
    }

    /// <summary>The server's time when watching began, just before the game is started.</summary>
    public long Started { get; }

    /// <summary>Starts watching the screen of that display; returns once every later present will be seen.</summary>
    public static Presents Watch(string display)
    {
        var watcher = Start(display, "watch");
        var first = watcher.StandardOutput.ReadLine();
        if (first?.Split(' ') is not ["watching", var time])
            throw new IOException($"The watcher of the screen did not start: {first} {watcher.StandardError.ReadToEnd()}");
        return new(watcher, long.Parse(time));
    }

    /// <summary>What the watcher saw of a window that drew at a known rate, or why it could not watch.</summary>
    public static string Rehearse(string display)
    {
        using var watcher = Start(display, "rehearse");
        var said = watcher.StandardOutput.ReadToEnd() + watcher.StandardError.ReadToEnd();
        watcher.WaitForExit();
        return said.Trim();
    }

    /// <summary>The presents so far, from the server's time given on.</summary>
    public List<long> Since(long time)
    {
        lock (seen)
            return seen.Where(at => at >= time).ToList();
    }

    public void Dispose()
    {
        watcher.StandardInput.Close();
        if (!watcher.WaitForExit(TimeSpan.FromSeconds(5)))
            watcher.Kill();
        reading.Wait(TimeSpan.FromSeconds(5));
        watcher.Dispose();
    }

    static Process Start(string display, string verb)
    {
        var start = new ProcessStartInfo("/usr/bin/python3", [Script, verb])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        return Process.Start(start)!;
    }
}
