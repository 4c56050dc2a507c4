using System.Runtime.InteropServices;

namespace Tumbletrail.Desktop;

/// <summary>Ends the process at once, whatever its other threads are doing or are stuck in.</summary>
/// <remarks>
/// The runtime's own exit runs handlers and the native libraries' own ends, any of which can wait on a thread that
/// will never let go, and a second thread that asks for it meanwhile waits for ever. The game has closed what it keeps
/// before it comes here, and the system frees the rest.
/// </remarks>
static partial class ProcessExit
{
    public static void Now(int code)
    {
        if (OperatingSystem.IsWindows())
            TerminateProcess(GetCurrentProcess(), (uint)code);
        else
            ExitAtOnce(code);
        // Neither returns; should one fail, the runtime's exit is the next best.
        Environment.Exit(code);
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitAtOnce(int code);

    [LibraryImport("kernel32.dll")]
    private static partial nint GetCurrentProcess();

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool TerminateProcess(nint process, uint code);
}
