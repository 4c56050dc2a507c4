using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tumbletrail.Desktop;

/// <summary>The program's own output: its help, why it will not start, and the errors of a run.</summary>
public static partial class Terminal
{
    const int StdInput = -10, StdOutput = -11, StdError = -12;
    const int ParentProcess = -1;
    const uint GenericWrite = 0x40000000, ShareWrite = 2, OpenExisting = 3;

    static readonly Lazy<bool> isThere = new(Find);

    /// <summary>The writes to each stream, which stop together once one of them has stopped.</summary>
    static readonly ConditionalWeakTable<TextWriter, Bounded> Writes = [];

    /// <summary>The three standard streams, as a set.</summary>
    [Flags]
    public enum Streams { None = 0, Input = 1, Output = 2, Error = 4 }

    /// <summary>
    /// Whether someone at a terminal started the game, and so reads its line: one who sends stderr to a file or pipes
    /// stdout on still sits at the terminal. Asked for at the end, since on Windows it may attach the game to that terminal.
    /// </summary>
    public static bool IsThere => isThere.Value;

    /// <summary>Sends an error on to stderr as well, for whoever started the game from a terminal.</summary>
    public static void Tell(LogEntry entry)
    {
        if (entry.Severity == Severity.Error)
            Print(Console.Error, IsOurBug(entry.Exception) ? entry.Exception : entry.Message);
    }

    /// <summary>
    /// A line for the terminal, which a full disk may refuse as well when it is sent to a file, and which a pipe that
    /// nobody reads would hold for ever: a line that does not go out in time is given up, and so is every one after it.
    /// </summary>
    public static void Print(TextWriter terminal, object? line) =>
        Writes.GetValue(terminal, _ => new(Outcome.WriteLimit)).Try(() => terminal.WriteLine(line));

    /// <summary>
    /// A terminal on any of the three streams means a reader. A stream that was handed nothing at all, as on Windows to a
    /// program for its desktop, may still have a terminal behind it: the one its caller runs in, if there is one to join.
    /// </summary>
    public static bool Reads(Streams terminals, Streams missing, Func<bool> joinCallers) =>
        terminals != Streams.None || (missing != Streams.None && joinCallers());

    /// <summary>A damaged or missing content file is named by the message; a stack trace would only bury that.</summary>
    static bool IsOurBug(Exception? failure) => failure is not (null or InvalidDataException or FileNotFoundException);

    /// <summary>
    /// On Linux and macOS each stream is a terminal or it is not: a desktop sends them to files or a journal. A program
    /// for Windows' desktop, as this one is, has no console at all, and gets no streams unless its caller hands them;
    /// when the caller was a terminal, the game can still write to that.
    /// </summary>
    static bool Find()
    {
        var terminals = (Console.IsInputRedirected ? 0 : Streams.Input) | (Console.IsOutputRedirected ? 0 : Streams.Output)
            | (Console.IsErrorRedirected ? 0 : Streams.Error);
        var missing = OperatingSystem.IsWindows() ? Missing() : Streams.None;
        return Reads(terminals, missing, () => AttachConsole(ParentProcess) && (!missing.HasFlag(Streams.Error) || ErrorToConsole()));
    }

    static Streams Missing() =>
        (IsMissing(StdInput) ? Streams.Input : 0) | (IsMissing(StdOutput) ? Streams.Output : 0)
        | (IsMissing(StdError) ? Streams.Error : 0);

    static bool IsMissing(int stream) => GetStdHandle(stream) is 0 or -1;

    /// <summary>A stderr that the caller did not send elsewhere goes to its console, where the caller reads it.</summary>
    static bool ErrorToConsole()
    {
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
