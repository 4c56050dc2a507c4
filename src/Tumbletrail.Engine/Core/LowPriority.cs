using System.Runtime.InteropServices;

namespace Tumbletrail.Engine;

/// <summary>Lets work read or made ahead on a thread of its own yield the processor to the frame whenever both want it.</summary>
internal static class LowPriority
{
    /// <summary>As far below the frame as a background job of the desktop goes; the most a thread may ask without rights.</summary>
    const int Niceness = 10;

    /// <summary>Lowers the calling thread for the rest of its life; a system that refuses leaves it as it was.</summary>
    public static void Enter()
    {
        Thread.CurrentThread.Priority = ThreadPriority.Lowest;
        // The runtime cannot lower a thread on Linux, where each thread has a niceness of its own instead.
        if (OperatingSystem.IsLinux())
            _ = SetPriority(ProcessWhich, CallingThread, Niceness);
    }

    /// <summary>Linux reads "the calling process" as the calling thread alone.</summary>
    const int ProcessWhich = 0, CallingThread = 0;

    [DllImport("libc", EntryPoint = "setpriority")]
    static extern int SetPriority(int which, int who, int priority);
}
