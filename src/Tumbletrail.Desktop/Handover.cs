using System.Runtime.ExceptionServices;

namespace Tumbletrail.Desktop;

/// <summary>
/// Hands a fault on another thread to the main thread, which ends the game as it does on any fault of its own. SDL
/// wants its boxes on the main thread, and the runtime would abort the process once the faulting thread went back to it,
/// so that thread waits here until the ending has been told, and then ends the process with the fault's exit code.
/// </summary>
/// <remarks>
/// The fault is written in game.log at once, from its own thread, so that it is kept whatever happens next. The thread
/// that waits never waits on the main thread for ever: where the main thread does not take the fault in time, or takes
/// it and does not come to tell it in time, as when it is stuck on a lock that the faulting thread still holds, the
/// fault is told where it happened. Once the main thread is done, a fault is told at once.
/// </remarks>
/// <param name="wake">Wakes the main thread, which may be waiting for an event while the game is in the background.</param>
/// <param name="log">Writes a fault in game.log from the thread it happened on.</param>
/// <param name="tell">Tells a fault from its own thread, where the main thread will not.</param>
/// <param name="exit">Ends the process with the code given. In the program it does not return.</param>
/// <param name="patience">How long the main thread may take to look, and then to come to tell: a frame is a few milliseconds, so much longer means it is stuck.</param>
public sealed class Handover(Action wake, Action<Exception> log, Action<Exception> tell, Action<int> exit, TimeSpan patience)
{
    /// <summary>Who ends the game, in the order that they can come.</summary>
    enum Stage { Playing, Raised, Taken, MainTells, TellsItself, MainIsDone }

    readonly ManualResetEventSlim taken = new(), telling = new(), told = new();
    readonly ManualResetEvent raised = new(false);
    Exception? fault;
    int stage;

    /// <summary>Set once a fault is raised, for a main thread that waits for something else meanwhile.</summary>
    public WaitHandle Raised => raised;

    /// <summary>On the thread that faulted, from which it never returns.</summary>
    public void Raise(Exception fault)
    {
        log(fault);
        if (Interlocked.CompareExchange(ref this.fault, fault, null) is not null)
        {
            // The first fault ends the game; a second is kept in the log, and its thread waits with the first's.
            told.Wait();
            exit(Ending.FaultExitCode);
            return;
        }
        if (!Move(Stage.Playing, Stage.Raised))
        {
            // The main thread is done and will not look, or it is telling a fault of its own, which ends the game.
            if (Move(Stage.MainIsDone, Stage.TellsItself))
                TellItself(fault);
            else
            {
                told.Wait();
                exit(Ending.FaultExitCode);
            }
            return;
        }
        raised.Set();
        wake();
        if ((!taken.Wait(patience) && Move(Stage.Raised, Stage.TellsItself))
            || (!telling.Wait(patience) && Move(Stage.Taken, Stage.TellsItself)))
        {
            TellItself(fault);
            return;
        }
        told.Wait();
        exit(Ending.FaultExitCode);
    }

    /// <summary>
    /// From a thread that must not wait, such as the sound device's, which holds the device's lock meanwhile: the fault
    /// is raised on a thread of its own, and this returns at once.
    /// </summary>
    public void Pass(Exception fault) => new Thread(() => Raise(fault)) { IsBackground = true, Name = "Fault" }.Start();

    /// <summary>On the main thread, once a frame: throws a fault handed over, with the stack it had where it happened.</summary>
    public void Take()
    {
        if (Volatile.Read(ref fault) is not { } handed || !Move(Stage.Raised, Stage.Taken))
            return;
        taken.Set();
        ExceptionDispatchInfo.Throw(handed);
    }

    /// <summary>Whether this is the fault that another thread handed over, and so written in the log already.</summary>
    public bool Handed(Exception ending) => ReferenceEquals(ending, Volatile.Read(ref fault));

    /// <summary>
    /// On the main thread, which has come to tell how the game ended: false when the faulting thread tells instead, and
    /// ends the process meanwhile.
    /// </summary>
    public bool BeginTelling()
    {
        var mainTells = Move(Stage.Playing, Stage.MainTells) || Move(Stage.Raised, Stage.MainTells)
            || Move(Stage.Taken, Stage.MainTells);
        telling.Set();
        return mainTells;
    }

    /// <summary>The main thread has told how the game ended, and the process may end.</summary>
    public void Told() => told.Set();

    /// <summary>
    /// On the main thread, once the game has ended well: a fault that came meanwhile is thrown, to end the game after all;
    /// from then on, one that comes is told at once where it happened.
    /// </summary>
    /// <returns>False when the faulting thread tells a fault instead, and ends the process meanwhile.</returns>
    public bool Close()
    {
        if (Move(Stage.Playing, Stage.MainIsDone))
            return true;
        // Raised before the main thread was done: it is taken as a frame would have taken it.
        Take();
        return false;
    }

    void TellItself(Exception fault)
    {
        tell(fault);
        told.Set();
        exit(Ending.FaultExitCode);
    }

    bool Move(Stage from, Stage to) => Interlocked.CompareExchange(ref stage, (int)to, (int)from) == (int)from;
}
