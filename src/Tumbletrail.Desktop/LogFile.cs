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
            Console.Error.WriteLine(IsOurBug(entry.Exception) ? entry.Exception : entry.Message);
        if (++entries % EntriesBetweenSizeChecks == 0 && IsFull)
        {
            logger.Dispose();
            logger = Open();
        }
        var level = entry.Severity switch
        {
            Severity.Error => LogEventLevel.Error,
            Severity.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        logger.Write(level, entry.Exception, "{Text}", entry.Message);
    }

    public void Dispose() => logger.Dispose();

    /// <summary>A damaged or missing content file is named by the message; a stack trace would only bury that.</summary>
    static bool IsOurBug(Exception? failure) => failure is not (null or InvalidDataException or FileNotFoundException);

    /// <summary>A log that cannot be written is no reason not to play.</summary>
    Logger Open()
    {
        try
        {
            if (IsFull)
                File.Move(path, Path.ChangeExtension(path, "old.log"), overwrite: true);
            return new LoggerConfiguration()
                .WriteTo.File(path, outputTemplate: Layout, fileSizeLimitBytes: 2 * SizeLimit)
                .CreateLogger();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return new LoggerConfiguration().CreateLogger();
        }
    }
}
