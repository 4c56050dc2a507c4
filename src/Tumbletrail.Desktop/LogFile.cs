using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Tumbletrail.Desktop;

/// <summary>Writes the log to game.log, which becomes game.old.log when it is full.</summary>
/// <remarks>
/// A log that cannot be written is no reason not to play. The file sink already swallows a refused open or write, so
/// only the roll and the close, which it lets through, are guarded here.
/// </remarks>
public sealed class LogFile : IDisposable
{
    public const long SizeLimit = 1 << 20;

    const string Layout = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}{Exception}";
    const int EntriesBetweenSizeChecks = 100;

    readonly string path;

    // A fault on another thread is written from there, while the main thread may be writing too.
    readonly Lock writing = new();
    Logger logger;
    int entries;
    bool closed;

    public LogFile(string directory)
    {
        path = Path.Combine(directory, "game.log");
        logger = Open();
    }

    public string FilePath => path;

    bool IsFull => new FileInfo(path) is { Exists: true, Length: >= SizeLimit };

    /// <summary>From any thread, even once the log is closed: a fault at the very end is the one most worth keeping.</summary>
    public void Write(LogEntry entry)
    {
        var level = entry.Severity switch
        {
            Severity.Error => LogEventLevel.Error,
            Severity.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        lock (writing)
        {
            if (closed)
            {
                // Opened for the one entry, and closed again, which writes it out at once.
                logger = Open();
                logger.Write(level, entry.Exception, "{Text}", entry.Message);
                Close();
                return;
            }
            if (++entries % EntriesBetweenSizeChecks == 0 && IsFull)
            {
                Close();
                logger = Open();
            }
            logger.Write(level, entry.Exception, "{Text}", entry.Message);
        }
    }

    public void Dispose()
    {
        lock (writing)
        {
            closed = true;
            Close();
        }
    }

    /// <summary>Closing flushes what a full disk refused before, and fails again.</summary>
    void Close() => Disk.Try(logger.Dispose);

    Logger Open()
    {
        // A full log that cannot be moved aside takes more lines, up to the sink's own limit.
        if (IsFull)
            Disk.Try(() => File.Move(path, Path.ChangeExtension(path, "old.log"), overwrite: true));
        return new LoggerConfiguration()
            .WriteTo.File(path, outputTemplate: Layout, fileSizeLimitBytes: 2 * SizeLimit)
            .CreateLogger();
    }
}
