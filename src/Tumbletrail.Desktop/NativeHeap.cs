using System.Runtime.InteropServices;

namespace Tumbletrail.Desktop;

/// <summary>The C library's heap, where the pictures live.</summary>
static partial class NativeHeap
{
    const int MmapThreshold = -3;
    const int MostArenas = -8;
    const int LargeBlock = 128 * 1024;

    /// <summary>Left alone, glibc keeps freed pictures for itself, and a heap for each thread.</summary>
    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.RuntimeIdentifier.Contains("musl"))
            return;
        SetOption(MmapThreshold, LargeBlock);
        SetOption(MostArenas, 2);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
