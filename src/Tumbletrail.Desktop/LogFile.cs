using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Tumbletrail.Desktop;

/// <summary>Writes the log to game.log, which becomes game.old.log when it is full. Errors also go to stderr.</summary>
public sealed class LogFile : IDisposable
{
    public const long SizeLimit = 1 << 20;

    const string Layout = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}{Exception}";
    const int EntriesBetweenSizeChecks = 100;

    readonly string path;
    Logger logger;
    int entries;

    public LogFile(string directory)
    {
        path = Path.Combine(directory, "game.log");
        logger = Open();
    }

    bool IsFull => new FileInfo(path) is { Exists: true, Length: >= SizeLimit };

    public void Write(LogEntry entry)
    {
        if (entry.Severity == Severity.Error)
            Print(Console.Error, IsOurBug(entry.Exception) ? entry.Exception : entry.Message);
        if (++entries % EntriesBetweenSizeChecks == 0 && IsFull)
        {
            Unfailing(logger.Dispose);
            logger = Open();
        }
        var level = entry.Severity switch
        {
            Severity.Error => LogEventLevel.Error,
            Severity.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        Unfailing(() => logger.Write(level, entry.Exception, "{Text}", entry.Message));
    }

    /// <summary>A line for the terminal, which a full disk may refuse as well when it is sent to a file.</summary>
    public static void Print(TextWriter terminal, object? line) => Unfailing(() => terminal.WriteLine(line));

    /// <summary>Closing flushes what a full disk refused before, and fails again.</summary>
    public void Dispose() => Unfailing(logger.Dispose);

    /// <summary>A damaged or missing content file is named by the message; a stack trace would only bury that.</summary>
    static bool IsOurBug(Exception? failure) => failure is not (null or InvalidDataException or FileNotFoundException);

    Logger Open()
    {
        Logger? opened = null;
        Unfailing(() =>
        {
            if (IsFull)
                File.Move(path, Path.ChangeExtension(path, "old.log"), overwrite: true);
            opened = new LoggerConfiguration()
                .WriteTo.File(path, outputTemplate: Layout, fileSizeLimitBytes: 2 * SizeLimit)
                .CreateLogger();
        });
        return opened ?? new LoggerConfiguration().CreateLogger();
    }

    /// <summary>A log that cannot be written is no reason not to play: not a write, a flush, a roll or the close.</summary>
    static void Unfailing(Action work) => Disk.Try(work);
}
