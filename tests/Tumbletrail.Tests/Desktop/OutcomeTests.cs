using System.Collections.Concurrent;
using Tumbletrail.Desktop;

namespace Tumbletrail.Tests.Desktop;

public sealed class OutcomeTests
{
    static readonly TimeSpan Soon = TimeSpan.FromMilliseconds(100), Never = TimeSpan.FromMinutes(1), InTime = TimeSpan.FromSeconds(10);

    const string Stopped = "logged The game stopped on a fault of its own: ";

    readonly ConcurrentQueue<string> done = [];

    /// <summary>The test's own thread, which plays the main thread's part unless a thread named so does.</summary>
    readonly int testThread = Environment.CurrentManagedThreadId;

    /// <summary>Open until the test closes it, as a box waits for the player's Return.</summary>
    readonly ManualResetEventSlim boxClosed = new(true);

    Outcome Make(TimeSpan patience, TimeSpan? wayOut = null, bool logOpen = true)
    {
        var outcome = new Outcome(() => { }, (ending, _) =>
        {
            var on = Environment.CurrentManagedThreadId == testThread ? "main" : Thread.CurrentThread.Name;
            done.Enqueue($"told {ending.Message} on {on}");
            boxClosed.Wait();
        }, code => done.Enqueue($"exit {code}"), patience, wayOut ?? Never);
        if (logOpen)
            outcome.LogTo("game.log", entry => done.Enqueue($"logged {entry.Message}"));
        return outcome;
    }

    /// <summary>
    /// The main thread takes a fault from elsewhere in its next frame and comes to tell it, each within its patience;
    /// where it is stuck before either, the thread that faulted tells it, and the main thread, coming at last, does not.
    /// </summary>
    [Theory]
    [InlineData(true, true, "main")]
    [InlineData(false, false, "elsewhere")]
    [InlineData(true, false, "elsewhere")]
    public void A_fault_elsewhere_is_told_once_by_the_main_thread_or_where_it_happened(bool takes, bool comes, string teller)
    {
        var outcome = Make(comes ? Never : Soon);
        var elsewhere = Faulting(outcome, "the chain lost a ball");
        Assert.True(outcome.Raised.WaitOne(InTime));

        if (takes)
        {
            Assert.Equal("the chain lost a ball", Record.Exception(outcome.Take)?.Message);
            Assert.Null(Record.Exception(outcome.Take));
        }
        if (comes)
        {
            Assert.False(elsewhere.Join(Soon));
            outcome.End();
        }
        Assert.True(elsewhere.Join(InTime));
        if (!comes)
            outcome.End();

        Assert.Equal([$"{Stopped}the chain lost a ball", $"told the chain lost a ball on {teller}", "exit 3"], done);
    }

    /// <summary>The filter logs the first fault before anything unwinds, so a disposal that throws cannot take its place.</summary>
    [Fact]
    public void The_main_threads_own_fault_is_logged_before_anything_unwinds_and_a_second_one_below_it()
    {
        var outcome = Make(Never);

        Catch(outcome, () =>
        {
            try
            {
                throw new InvalidOperationException("the first");
            }
            finally
            {
                done.Enqueue("unwound");
#pragma warning disable CA2219 // A disposal that throws while a fault unwinds is what this shows.
                throw new InvalidOperationException("a disposal");
#pragma warning restore CA2219
            }
        });
        outcome.End();

        Assert.Equal([$"{Stopped}the first", "unwound", "logged A further fault, after the one that stopped the game: a disposal",
            "told the first on main", "exit 3"], done);
    }

    [Fact]
    public void A_thread_that_faults_while_the_main_thread_tells_its_own_fault_waits_for_it_to_end_the_process()
    {
        var outcome = Make(Soon);
        Catch(outcome, () => throw new InvalidOperationException("the first"));
        boxClosed.Reset();
        var main = OnMain(() => outcome.End());
        Assert.True(SpinWait.SpinUntil(() => done.Contains("told the first on main"), InTime));

        var second = Faulting(outcome, "the second");

        Assert.False(second.Join(Soon * 5));
        boxClosed.Set();
        Assert.True(main.Join(InTime) && second.Join(InTime));
        Assert.Equal([$"{Stopped}the first", "told the first on main",
            "logged A further fault, after the one that stopped the game: the second", "exit 3"], done);
    }

    [Fact]
    public void Once_the_main_thread_has_begun_to_tell_a_fault_handed_over_the_thread_that_faulted_never_tells_it_too()
    {
        var outcome = Make(Soon);
        var elsewhere = Faulting(outcome, "handed over");
        Assert.True(outcome.Raised.WaitOne(InTime));
        Assert.NotNull(Record.Exception(outcome.Take));
        boxClosed.Reset();

        var main = OnMain(() => outcome.End());
        // Far past the faulting thread's patience, while the player reads the box.
        Thread.Sleep(Soon * 5);
        boxClosed.Set();

        Assert.True(main.Join(InTime) && elsewhere.Join(InTime));
        Assert.Equal([$"{Stopped}handed over", "told handed over on main", "exit 3"], done);
    }

    [Fact]
    public void A_fault_raised_before_the_good_end_ends_the_process_as_one_though_the_main_thread_never_took_it()
    {
        var outcome = Make(Never);
        var elsewhere = Faulting(outcome, "as the quit ends");
        Assert.True(outcome.Raised.WaitOne(InTime));

        outcome.End();

        Assert.True(elsewhere.Join(InTime));
        Assert.Equal([$"{Stopped}as the quit ends", "told as the quit ends on main", "exit 3"], done);
    }

    [Fact]
    public void A_main_thread_that_is_stuck_on_its_way_out_with_its_own_fault_has_it_told_in_its_place()
    {
        var outcome = Make(Soon);

        Catch(outcome, () => throw new InvalidOperationException("a disposal hangs after this"));

        Assert.True(SpinWait.SpinUntil(() => done.Contains("exit 3"), InTime));
        Assert.Equal([$"{Stopped}a disposal hangs after this", "told a disposal hangs after this on Fault", "exit 3"], done);
    }

    /// <summary>
    /// A refusal's box may wait for the player as long as they like; a fault meanwhile is told in a box of its own and
    /// ends the process as a fault, and a way out held up by nothing else is a fault of its own.
    /// </summary>
    [Fact]
    public void A_refusal_ends_with_its_own_code_unless_a_fault_comes_while_its_box_waits()
    {
        var refusal = CannotStartException.BadSetting("there is no scene 'Nowhere'");
        var outcome = Make(Soon, wayOut: Soon * 3);
        Catch(outcome, () => throw refusal);
        boxClosed.Reset();
        var main = OnMain(() => outcome.End(refusal));
        Thread.Sleep(Soon * 5);
        var refused = $"logged The game cannot start: {refusal.Message}";
        Assert.Equal([refused, $"told {refusal.Message} on main"], done);

        var elsewhere = Faulting(outcome, "while the box waits");

        Assert.True(SpinWait.SpinUntil(() => done.Count == 4, InTime));
        boxClosed.Set();
        Assert.True(main.Join(InTime) && elsewhere.Join(InTime));
        Assert.Equal([refused, $"told {refusal.Message} on main", $"{Stopped}while the box waits",
            "told while the box waits on elsewhere", "exit 3"], done);

        done.Clear();
        var alone = Make(Soon, wayOut: Soon);
        Catch(alone, () => throw refusal);
        alone.End(refusal);
        Assert.Equal([refused, $"told {refusal.Message} on main", "exit 2"], done);
    }

    [Fact]
    public void A_way_out_that_overruns_its_limit_is_a_fault()
    {
        var outcome = Make(Soon, wayOut: Soon);

        outcome.Leaving();

        Assert.True(SpinWait.SpinUntil(() => done.Contains("exit 3"), InTime));
        Assert.Equal([$"{Stopped}the game did not close within 0 s", "told the game did not close within 0 s on Way out", "exit 3"], done);
    }

    [Fact]
    public void A_fault_before_the_log_is_open_is_written_there_once_it_opens_and_a_log_that_hangs_is_given_up()
    {
        var outcome = Make(Never, logOpen: false);
        Assert.Null(Record.Exception(outcome.Take));
        var early = Faulting(outcome, "early");
        Assert.True(outcome.Raised.WaitOne(InTime));
        Assert.Empty(done);

        outcome.LogTo("game.log", entry => done.Enqueue($"logged {entry.Message}"));
        Assert.Equal([$"{Stopped}early"], done);
        Assert.NotNull(Record.Exception(outcome.Take));
        outcome.End();
        Assert.True(early.Join(InTime));

        done.Clear();
        var stuck = Make(Soon, logOpen: false);
        stuck.LogTo("game.log", _ => Thread.Sleep(Timeout.Infinite));
        Assert.True(Faulting(stuck, "as the disk stopped").Join(Outcome.WriteLimit + InTime));
        Assert.Equal(["told as the disk stopped on elsewhere", "exit 3"], done);
    }

    [Fact]
    public void A_thread_that_must_not_wait_passes_its_fault_on_to_a_thread_that_waits_in_its_place()
    {
        var outcome = Make(Never);

        outcome.Pass(new InvalidOperationException("the speakers failed"));

        Assert.True(outcome.Raised.WaitOne(InTime));
        Assert.Equal("the speakers failed", Record.Exception(outcome.Take)?.Message);
        outcome.End();
        Assert.Equal([$"{Stopped}the speakers failed", "told the speakers failed on main", "exit 3"], done);
    }

    /// <summary>
    /// Whichever comes first, the fault, the main thread's frame or its good end, and whatever the patience: a fault
    /// recorded before the good end is told once, and the process ends with 3; the good end before it ends with 0.
    /// </summary>
    [Fact]
    public void A_fault_that_races_the_main_thread_is_told_once_and_decides_the_exit_code()
    {
        for (var round = 0; round < 400; round++)
        {
            done.Clear();
            var outcome = Make(TimeSpan.FromMilliseconds(round % 3));
            var elsewhere = Faulting(outcome, "at the end");
            Thread.SpinWait(round % 40 * 1000);
            if (round % 2 == 0)
                _ = Record.Exception(outcome.Take);

            outcome.End();

            Assert.True(elsewhere.Join(InTime), $"The faulting thread waits for ever in round {round}.");
            var beforeTheEnd = done.TakeWhile(entry => !entry.StartsWith("exit", StringComparison.Ordinal)).ToList();
            var faulted = beforeTheEnd.Contains($"{Stopped}at the end");
            Assert.Equal(faulted ? "exit 3" : "exit 0", done.First(entry => entry.StartsWith("exit", StringComparison.Ordinal)));
            Assert.Equal(faulted ? 1 : 0, beforeTheEnd.Count(entry => entry.StartsWith("told", StringComparison.Ordinal)));
        }
    }

    /// <summary>Throws on this thread and has the main thread's last catch take it, as the program's does.</summary>
    static void Catch(Outcome outcome, Action ending)
    {
        try
        {
            ending();
        }
        catch (Exception fault) when (outcome.Caught(fault))
        {
        }
    }

    static Thread OnMain(Action action)
    {
        var thread = new Thread(() => action()) { IsBackground = true, Name = "main" };
        thread.Start();
        return thread;
    }

    /// <summary>A thread that throws, and hands what it threw over as the runtime would hand it an unhandled one.</summary>
    static Thread Faulting(Outcome outcome, string message)
    {
        var thread = new Thread(() =>
        {
            try
            {
                throw new InvalidOperationException(message);
            }
            catch (Exception fault)
            {
                outcome.Raise(fault);
            }
        })
        { IsBackground = true, Name = "elsewhere" };
        thread.Start();
        return thread;
    }
}
