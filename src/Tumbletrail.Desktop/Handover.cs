using System.Runtime.ExceptionServices;

namespace Tumbletrail.Desktop;

/// <summary>
/// Hands a fault on another thread to the main thread, which ends the game as it does on any fault of its own. SDL
/// wants its boxes on the main thread, and the runtime would abort the process once the faulting thread went back to it,
/// so that thread waits here until the ending has been told, and then ends the process with the fault's exit code.
/// </summary>
/// <param name="wake">Wakes the main thread, which may be waiting for an event while the game is in the background.</param>
/// <param name="log">Writes a fault in game.log from the thread it happened on.</param>
/// <param name="tell">Tells a fault from its own thread, where the main thread did not take it in time.</param>
/// <param name="exit">Ends the process with the code given. In the program it does not return.</param>
/// <param name="patience">How long the main thread may take to look: a frame is a few milliseconds, so much longer means it is stuck or done.</param>
public sealed class Handover(Action wake, Action<Exception> log, Action<Exception> tell, Action<int> exit, TimeSpan patience)
{
    readonly ManualResetEventSlim taken = new(), told = new();
    Exception? fault;
    int claimed;

    /// <summary>On the thread that faulted, from which it never returns.</summary>
    public void Raise(Exception fault)
    {
        if (Interlocked.CompareExchange(ref this.fault, fault, null) is not null)
        {
            // The first fault ends the game; a second is kept in the log, and its thread waits with the first's.
            log(fault);
        }
        else
        {
            wake();
            if (!taken.Wait(patience) && Claim())
            {
                log(fault);
                tell(fault);
                exit(Ending.FaultExitCode);
                return;
            }
        }
        told.Wait();
        exit(Ending.FaultExitCode);
    }

    /// <summary>On the main thread, once a frame: throws a fault handed over, with the stack it had where it happened.</summary>
    public void Take()
    {
        if (Volatile.Read(ref fault) is not { } handed || !Claim())
            return;
        taken.Set();
        ExceptionDispatchInfo.Throw(handed);
    }

    /// <summary>The main thread has told how the game ended, and the process may end.</summary>
    public void Told() => told.Set();

    bool Claim() => Interlocked.Exchange(ref claimed, 1) == 0;
}
