namespace Tumbletrail.Desktop;

/// <summary>The program's own output: its help, why it will not start, and the errors of a run.</summary>
public static class Terminal
{
    /// <summary>Sends an error on to stderr as well, for whoever started the game from a terminal.</summary>
    public static void Tell(LogEntry entry)
    {
        if (entry.Severity == Severity.Error)
            Print(Console.Error, IsOurBug(entry.Exception) ? entry.Exception : entry.Message);
    }

    /// <summary>A line for the terminal, which a full disk may refuse as well when it is sent to a file.</summary>
    public static void Print(TextWriter terminal, object? line) => Disk.Try(() => terminal.WriteLine(line));

    /// <summary>A damaged or missing content file is named by the message; a stack trace would only bury that.</summary>
    static bool IsOurBug(Exception? failure) => failure is not (null or InvalidDataException or FileNotFoundException);
}
