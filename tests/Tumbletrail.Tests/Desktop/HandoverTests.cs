/*
 * Checks how a fault on one thread is handed to the main thread to be told, and who tells it when
 * the main thread does not come. A faulting thread calls Raise, which logs the fault, signals
 * Raised and waits; the test plays the main thread, which gets the fault thrown from Take or
 * Close, then calls BeginTelling and Told. Once the patience runs out, or after a good Close, the
 * faulting thread tells the fault itself. The callbacks only write to a queue, so the order of its
 * entries shows what happened when.
 */
using System.Collections.Concurrent;
using Tumbletrail.Desktop;

namespace Tumbletrail.Tests.Desktop;

public sealed class HandoverTests
{
    /// <summary>
    /// Long outlasts the ten-second limits in these tests, so a thread that finishes within them
    /// was released and did not just run out of patience.
    /// </summary>
    static readonly TimeSpan Long = TimeSpan.FromMinutes(1), Short = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Several threads write here, hence the concurrent queue.
    /// </summary>
    readonly ConcurrentQueue<string> done = [];
    int wakes;

    /// <summary>
    /// The exit callback only records its code and returns, so Raise returns after it and a test
    /// can join the faulting thread.
    /// </summary>
    Handover Make(TimeSpan patience) => new(
        () => Interlocked.Increment(ref wakes),
        fault => done.Enqueue($"logged {fault.Message}"),
        fault => done.Enqueue($"told {fault.Message}"),
        code => done.Enqueue($"exit {code}"),
        patience);

    [Fact]
    public void The_main_thread_takes_the_first_fault_with_its_stack_and_the_faulting_threads_wait_until_it_has_told_it()
    {
        var handover = Make(Long);
        var first = Faulting(handover, "the first");
        // The second thread starts only after this signal, which settles which fault is the first.
        Assert.True(handover.Raised.WaitOne(TimeSpan.FromSeconds(10)));
        var second = Faulting(handover, "the second");
        // Both faults must be logged before the main thread acts, or the order of the entries
        // below would be left to chance.
        SpinWait.SpinUntil(() => done.Count == 2, TimeSpan.FromSeconds(10));

        var taken = Record.Exception(handover.Take);

        Assert.Equal("the first", taken?.Message);
        // The trace still names the method that threw on the other thread, so Take throws the
        // fault on without losing where it came from.
        Assert.Contains(nameof(Faulting), taken?.StackTrace);
        Assert.True(handover.Handed(taken!));
        // Only the first fault is handed over; the second is logged, and its thread just waits.
        Assert.Null(Record.Exception(handover.Take));
        Assert.True(handover.BeginTelling());
        // BeginTelling alone does not release the threads. They wait until Told, or the process
        // could end while the fault is still being told.
        Assert.False(first.Join(Short));
        Assert.True(second.IsAlive);
        Assert.Equal(["logged the first", "logged the second"], done);

        handover.Told();

        Assert.True(first.Join(TimeSpan.FromSeconds(10)) && second.Join(TimeSpan.FromSeconds(10)));
        // Each released thread asks for the exit itself, hence two entries, while the main thread
        // was woken once for both faults.
        Assert.Equal(["logged the first", "logged the second", "exit 3", "exit 3"], done);
        Assert.Equal(1, wakes);
    }

    /// <summary>
    /// A main thread that never looks, as one stuck in a lock that the faulting thread holds, or one that takes the fault
    /// and then never comes to tell it, as one stuck in a lock on its way out: either way the fault is told where it
    /// happened, and the main thread, should it come after all, leaves the telling to that thread.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_main_thread_that_does_not_come_in_time_leaves_the_fault_to_be_told_where_it_happened(bool takes)
    {
        // Where the main thread is to take the fault, it needs time to do so before the patience
        // ends, so 100 ms is raised to 500.
        var handover = Make(takes ? TimeSpan.FromMilliseconds(500) : Short);
        var faulting = Faulting(handover, "the chain lost a ball");
        if (takes)
        {
            Assert.True(handover.Raised.WaitOne(TimeSpan.FromSeconds(10)));
            Assert.NotNull(Record.Exception(handover.Take));
        }

        Assert.True(faulting.Join(TimeSpan.FromSeconds(10)));

        Assert.Equal(["logged the chain lost a ball", "told the chain lost a ball", "exit 3"], done);
        Assert.Null(Record.Exception(handover.Take));
        // False tells the main thread that the fault has been told already and that it must not
        // tell it again.
        Assert.False(handover.BeginTelling());
    }

    [Fact]
    public void A_thread_that_must_not_wait_passes_its_fault_on_to_a_thread_that_waits_in_its_place()
    {
        var passer = Environment.CurrentManagedThreadId;
        var loggedOn = 0;
        var exited = new ManualResetEventSlim();
        var handover = new Handover(() => { }, _ => loggedOn = Environment.CurrentManagedThreadId, _ => { },
            _ => exited.Set(), Long);

        handover.Pass(new InvalidOperationException("the speakers failed"));

        Assert.True(handover.Raised.WaitOne(TimeSpan.FromSeconds(10)));
        // The logging ran on another thread than the one that called Pass, which therefore did not
        // do the waiting work itself.
        Assert.NotEqual(passer, loggedOn);
        Assert.Equal("the speakers failed", Record.Exception(handover.Take)?.Message);
        Assert.True(handover.BeginTelling());
        Assert.False(exited.IsSet);
        handover.Told();
        Assert.True(exited.Wait(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void Once_the_game_has_ended_well_a_fault_is_told_at_once_where_it_happens()
    {
        var handover = Make(Long);
        Assert.True(handover.Close());

        // The patience is a minute but the join allows ten seconds, so the thread cannot have
        // waited for a main thread that has already closed.
        Assert.True(Faulting(handover, "the last save").Join(TimeSpan.FromSeconds(10)));

        Assert.Equal(["logged the last save", "told the last save", "exit 3"], done);
        Assert.Equal(0, wakes);
    }

    [Fact]
    public void A_fault_that_comes_as_the_game_ends_well_ends_it_as_a_fault_after_all()
    {
        var handover = Make(Long);
        var faulting = Faulting(handover, "during the quit");
        Assert.True(handover.Raised.WaitOne(TimeSpan.FromSeconds(10)));

        // Close throws the waiting fault instead of returning true, so a good end cannot hide it.
        Assert.Equal("during the quit", Record.Exception(() => handover.Close())?.Message);
        Assert.True(handover.BeginTelling());
        handover.Told();
        Assert.True(faulting.Join(TimeSpan.FromSeconds(10)));
        Assert.Equal(["logged during the quit", "exit 3"], done);
    }

    /// <summary>Whichever comes first, the fault or the good end, the fault is told: by the main thread or its own.</summary>
    [Fact]
    public void A_fault_that_races_the_good_end_is_told_either_way()
    {
        for (var round = 0; round < 500; round++)
        {
            done.Clear();
            var handover = Make(TimeSpan.FromMilliseconds(20));
            var faulting = Faulting(handover, "at the end");
            // Spins 0 to 980 iterations, in steps of 20 that start again every 50 rounds, so that
            // Close falls before, during and after the Raise.
            Thread.SpinWait(round % 50 * 20);
            // If Close threw, the main thread owns the fault and must tell it; if not, the
            // faulting thread tells it on its own.
            if (Record.Exception(() => handover.Close()) is not null)
            {
                Assert.True(handover.BeginTelling());
                handover.Told();
            }

            Assert.True(faulting.Join(TimeSpan.FromSeconds(5)), $"The faulting thread waits for ever in round {round}.");
            Assert.Contains("exit 3", done);
        }
    }

    /// <summary>A thread that throws, and hands what it threw over as the runtime would hand it an unhandled one.</summary>
    static Thread Faulting(Handover handover, string message)
    {
        // A background thread, so one that waits for ever fails its join but does not keep the
        // test process alive.
        var thread = new Thread(() =>
        {
            try
            {
                throw new InvalidOperationException(message);
            }
            catch (Exception fault)
            {
                handover.Raise(fault);
            }
        })
        { IsBackground = true };
        thread.Start();
        return thread;
    }
}
