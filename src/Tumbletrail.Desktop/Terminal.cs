using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tumbletrail.Desktop;

/// <summary>The program's own output: its help, why it will not start, and the errors of a run.</summary>
public static partial class Terminal
{
    const int StdError = -12;
    const int ParentProcess = -1;
    const uint GenericWrite = 0x40000000, ShareWrite = 2, OpenExisting = 3;

    static readonly Lazy<bool> isThere = new(Find);

    /// <summary>
    /// Whether stderr reaches a terminal, which someone who started the game from one reads. Asked for at the end, since
    /// on Windows it may attach the game to the terminal that started it.
    /// </summary>
    public static bool IsThere => isThere.Value;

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

    /// <summary>
    /// On Linux and macOS stderr is a terminal or it is not: a desktop sends it to a file or a journal. A program for
    /// Windows' desktop, as this one is, has no console at all, and gets no stderr unless its caller hands it one; when
    /// the caller was a terminal, the game can still write to that.
    /// </summary>
    static bool Find()
    {
        if (!Console.IsErrorRedirected)
            return true;
        if (!OperatingSystem.IsWindows() || GetStdHandle(StdError) is not (0 or -1) || !AttachConsole(ParentProcess))
            return false;
        var console = CreateFile("CONOUT$", GenericWrite, ShareWrite, 0, OpenExisting, 0, 0);
        if (console.IsInvalid)
            return false;
        Console.SetError(new StreamWriter(new FileStream(console, FileAccess.Write)) { AutoFlush = true });
        return true;
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int process);

    [LibraryImport("kernel32.dll", EntryPoint = "CreateFileW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial SafeFileHandle CreateFile(string name, uint access, uint share, nint security, uint creation,
        uint flags, nint template);
}
