namespace Tumbletrail.Engine;

/// <summary>How much a log entry matters.</summary>
public enum Severity { Info, Warning, Error }

/// <summary>One entry of the log.</summary>
public readonly record struct LogEntry(Severity Severity, string Message, Exception? Exception = null);

/// <summary>The run's plain-text log.</summary>
public static class Log
{
    public static void Info(object? message) => Write(new(Severity.Info, $"{message}"));

    public static void Warning(string message) => Write(new(Severity.Warning, message));

    public static void Error(string message) => Write(new(Severity.Error, message));

    public static void Exception(Exception exception) => Write(new(Severity.Error, exception.Message, exception));

    /// <summary>This run's log, for a thread of one's own that does this run's work.</summary>
    public static LogTarget Target => new(Runtime.Current);

    /// <summary>Makes a call into game code, so that an exception is logged and ends only that call.</summary>
    internal static void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    internal static void Guard(Action action) => Guard(action, static call => call());

    /// <summary>The sinks serve the main thread alone; what another thread logs reaches them in the next frame.</summary>
    static void Write(LogEntry entry)
    {
        var runtime = LogTarget.Run;
        if (runtime.MainThread.IsCurrent)
            runtime.Options.LogSink(entry);
        else
            runtime.MainThread.Post(() => runtime.Options.LogSink(entry));
    }
}
