using System.Runtime.InteropServices;

namespace Tumbletrail.Desktop;

/// <summary>
/// The player's asking the game to close by a signal, which comes on another thread, and their insisting: a second
/// signal, however soon after the first, or any signal once the quit has begun, ends the quit's wait for the services.
/// </summary>
public sealed class Closing
{
    readonly ManualResetEvent insisted = new(false);
    int signals;
    volatile bool quitting;

    /// <summary>The first signal that asked, if one did.</summary>
    public PosixSignal? AskedBy { get; private set; }

    /// <summary>Counts a signal, even one that comes before the loop has seen the one before it.</summary>
    public void Signal(PosixSignal signal)
    {
        var count = Interlocked.Increment(ref signals);
        if (count == 1)
            AskedBy = signal;
        if (count > 1 || quitting)
            insisted.Set();
    }

    /// <summary>The game is over for the player, and from now on any signal insists.</summary>
    public void BeginQuit() => quitting = true;

    /// <summary>Waits at most the time given for the answer, or for anything else that must wake the wait.</summary>
    /// <returns>False when the player insists on ending now.</returns>
    public bool Wait(WaitHandle answer, TimeSpan left, params WaitHandle[] alsoWake) =>
        WaitHandle.WaitAny([answer, .. alsoWake, insisted], left) != alsoWake.Length + 1;
}
