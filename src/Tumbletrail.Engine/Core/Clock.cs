namespace Tumbletrail.Engine;

/// <summary>Game time, real time and the wall clock, all from the host so that a run can be replayed.</summary>
public static class Clock
{
    /// <summary>Seconds that this frame lasts.</summary>
    public static float Delta => Runtime.Current.Delta;

    /// <summary>The sum of all frame times so far; the same for every call within a frame.</summary>
    public static double Time => Runtime.Current.Time;

    /// <summary>Seconds since the run began, halts and long frames included.</summary>
    public static double RealTime => Source.GetElapsedTime(Runtime.Current.StartTimestamp).TotalSeconds;

    public static DateTimeOffset UtcNow => Source.GetUtcNow();
    public static DateTimeOffset LocalNow => Source.GetLocalNow();

    static TimeProvider Source => Runtime.Current.Options.Time;

    /// <summary>Waits in game time. Like <c>Task.Yield()</c>, it resumes on the main thread in a later frame.</summary>
    public static async Task Delay(int milliseconds, CancellationToken token = default)
    {
        var end = Time + milliseconds / 1000.0;
        token.ThrowIfCancellationRequested();
        while (Time < end)
        {
            await Task.Yield();
            token.ThrowIfCancellationRequested();
        }
    }
}
