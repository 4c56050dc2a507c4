using System.Runtime.ExceptionServices;

namespace Tumbletrail.Desktop;

/// <summary>
/// The one owner of the exit code. It keeps the first fault, on whichever thread it comes, sees that it is told once,
/// and ends the process: with 3 once any fault was raised, and within a limit whatever any thread is stuck in.
/// </summary>
/// <remarks>
/// Who tells the first fault and ends the process:
/// <code>
/// | the first fault                 | told by                                               | the process ended by        |
/// |---------------------------------|-------------------------------------------------------|-----------------------------|
/// | on another thread               | the main thread, which takes it in its next frame and | the teller, once it is told |
/// |                                 | comes to tell it, each within the patience; else the  |                             |
/// |                                 | thread that faulted                                   |                             |
/// | on the main thread              | the main thread; else, as above, a thread that waits  | the teller                  |
/// |                                 | in place of one that faulted                          |                             |
/// | none, and the way out overruns  | the way out's overrun is the fault                    | the teller                  |
/// | none                            | -                                                     | the main thread, at End     |
/// </code>
/// A fault that comes after the first is logged below it, and its thread waits for the teller. Whoever does not tell
/// waits for the teller to end the process, and ends it itself past the teller's limits; only a box, which waits for
/// the player, holds that up. The main thread's good end is decided under the same gate as the first fault: one raised
/// before it ends the process as a fault, and one raised after it comes after the process's last moment.
/// </remarks>
/// <param name="wake">Wakes the main thread, which may be waiting for an event while the game is in the background.</param>
/// <param name="tell">Tells an ending on a line and, where nobody reads that, in a box; with game.log's path once it is open.</param>
/// <param name="exit">Ends the process with the code given. In the program it does not return.</param>
/// <param name="patience">How long the main thread may take to look for a fault, and then to come to tell it.</param>
/// <param name="wayOut">How long the way out may take once the game has begun to end, before that is a fault.</param>
public sealed class Outcome(Action wake, Action<Exception, string?> tell, Action<int> exit, TimeSpan patience, TimeSpan wayOut)
{
    /// <summary>A write to the log or to stderr that takes longer than this has stopped.</summary>
    public static readonly TimeSpan WriteLimit = TimeSpan.FromSeconds(2);

    enum Teller { Nobody, Main, Itself }

    readonly Lock gate = new();
    readonly ManualResetEvent raised = new(false);
    readonly ManualResetEventSlim taken = new(), telling = new(), exited = new(), firstWritten = new();
    readonly Bounded logWrites = new(WriteLimit);
    readonly List<LogEntry> unwritten = [];
    Exception? first;
    Teller teller;
    Action<LogEntry>? log;
    string? logPath;
    /// <summary>How many endings are being told now: a refusal's box and a fault's can wait for the player at once.</summary>
    int tellings;
    int leaving;

    /// <summary>Set once a fault is raised, for a main thread that waits for something else meanwhile.</summary>
    public WaitHandle Raised => raised;

    /// <summary>The longest that anyone who does not tell waits for the teller, the player's box aside.</summary>
    TimeSpan Backstop => patience * 3 + WriteLimit * 2;

    /// <summary>Once game.log is open: the faults so far, and from now on each as it comes, are written there.</summary>
    public void LogTo(string path, Action<LogEntry> write)
    {
        LogEntry[] waiting;
        lock (gate)
        {
            (log, logPath) = (write, path);
            waiting = [.. unwritten];
            unwritten.Clear();
        }
        foreach (var entry in waiting)
            logWrites.Try(() => write(entry));
    }

    /// <summary>On the thread that faulted, from which it never returns in the program.</summary>
    public void Raise(Exception fault)
    {
        if (!Record(fault, out var entry))
        {
            Write(entry);
            Linger(Backstop);
            return;
        }
        Write(entry);
        firstWritten.Set();
        raised.Set();
        wake();
        Oversee(fault);
    }

    /// <summary>
    /// From a thread that must not wait, such as the sound device's, which holds the device's lock meanwhile: the fault
    /// is raised on a thread of its own, and this returns at once.
    /// </summary>
    public void Pass(Exception fault) => new Thread(() => Raise(fault)) { IsBackground = true, Name = "Fault" }.Start();

    /// <summary>On the main thread, once a frame: throws a fault handed over, with the stack it had where it happened.</summary>
    public void Take()
    {
        Exception handed;
        lock (gate)
        {
            if (first is null || taken.IsSet)
                return;
            handed = first;
            taken.Set();
        }
        ExceptionDispatchInfo.Throw(handed);
    }

    /// <summary>
    /// In the filter of the main thread's last catch, which runs before anything unwinds, so that the first fault is
    /// logged while the log is open and is not lost to a second one that a disposal throws on the way out.
    /// </summary>
    /// <returns>True, to catch whatever ends the game.</returns>
    public bool Caught(Exception ending)
    {
        Leaving();
        if (ending is CannotStartException)
        {
            Write(Ending.Entry(ending));
            return true;
        }
        lock (gate)
        {
            // The fault that was handed over comes back this way, written already.
            if (ReferenceEquals(first, ending))
                return true;
        }
        if (!Record(ending, out var entry))
        {
            Write(entry);
            return true;
        }
        taken.Set();
        Write(entry);
        firstWritten.Set();
        // Should the main thread not come to tell its own fault, this thread tells it in its place.
        new Thread(() => Oversee(ending)) { IsBackground = true, Name = "Fault" }.Start();
        return true;
    }

    /// <summary>
    /// The game has begun to end, well or not. A way out that is not over within its limit is held up by something
    /// that will never let go, and that is a fault; the player reading a box is not.
    /// </summary>
    public void Leaving()
    {
        if (Interlocked.Exchange(ref leaving, 1) == 1)
            return;
        new Thread(() =>
        {
            while (!exited.Wait(wayOut))
            {
                if (Volatile.Read(ref tellings) == 0)
                {
                    Raise(new TimeoutException($"the game did not close within {wayOut.TotalSeconds:0} s"));
                    return;
                }
            }
        })
        { IsBackground = true, Name = "Way out" }.Start();
    }

    /// <summary>
    /// On the main thread, last of all: tells a refusal, and the first fault if no other thread tells it, and ends the
    /// process. In the program it never returns.
    /// </summary>
    public void End(CannotStartException? refusal = null)
    {
        if (refusal is not null)
            Tell(refusal);
        Exception? mine = null;
        lock (gate)
        {
            if (first is null)
            {
                Exit(refusal?.ExitCode ?? 0);
                return;
            }
            if (teller == Teller.Nobody)
                (teller, mine) = (Teller.Main, first);
        }
        taken.Set();
        telling.Set();
        if (mine is null)
        {
            Linger(Backstop);
            return;
        }
        TellThenExit(mine);
    }

    /// <returns>Whether this is the first fault.</returns>
    bool Record(Exception fault, out LogEntry entry)
    {
        lock (gate)
        {
            var isFirst = first is null;
            first ??= fault;
            entry = isFirst ? Ending.Entry(fault) : Ending.Further(fault);
            return isFirst;
        }
    }

    /// <summary>
    /// On a thread that may wait, for the first fault: gives the main thread its time to take it and to come to tell it,
    /// and tells it here where it does not.
    /// </summary>
    void Oversee(Exception fault)
    {
        var mine = !taken.Wait(patience) ? Claim() : !telling.Wait(patience) && Claim();
        if (!mine)
        {
            Linger(patience);
            return;
        }
        TellThenExit(fault);
    }

    bool Claim()
    {
        lock (gate)
        {
            if (teller != Teller.Nobody)
                return false;
            teller = Teller.Itself;
            return true;
        }
    }

    /// <summary>Waits for the teller to end the process, and ends it here once the teller has overrun its limits.</summary>
    void Linger(TimeSpan limit)
    {
        while (!exited.Wait(limit))
        {
            if (Volatile.Read(ref tellings) == 0)
            {
                Exit(Ending.FaultExitCode);
                return;
            }
        }
    }

    /// <summary>Counts as telling until the process has ended, so that nobody who waits takes the moment between for an overrun.</summary>
    void TellThenExit(Exception fault)
    {
        Interlocked.Increment(ref tellings);
        Tell(fault);
        Exit(Ending.FaultExitCode);
        Interlocked.Decrement(ref tellings);
    }

    void Tell(Exception ending)
    {
        string? path;
        lock (gate)
        {
            Interlocked.Increment(ref tellings);
            path = logPath;
        }
        try
        {
            tell(ending, path);
        }
#pragma warning disable CA1031 // Telling is the last thing that happens: a failure in it has nowhere left to go but the log.
        catch (Exception failure)
#pragma warning restore CA1031
        {
            Write(Ending.Further(failure));
        }
        finally
        {
            Interlocked.Decrement(ref tellings);
        }
    }

    void Write(LogEntry entry)
    {
        Action<LogEntry>? write;
        lock (gate)
        {
            write = log;
            if (write is null)
                unwritten.Add(entry);
        }
        if (write is not null)
            logWrites.Try(() => write(entry));
    }

    void Exit(int code)
    {
        // The fault may have been recorded on one thread a moment before another came to end the process for it.
        if (code == Ending.FaultExitCode)
            firstWritten.Wait(WriteLimit);
        exit(code);
        exited.Set();
    }
}
