using System.Collections.Concurrent;
using Tumbletrail.Desktop;

namespace Tumbletrail.Tests.Desktop;

public sealed class HandoverTests
{
    readonly ConcurrentQueue<string> done = [];
    int wakes;

    Handover Make(TimeSpan patience) => new(
        () => Interlocked.Increment(ref wakes),
        fault => done.Enqueue($"logged {fault.Message}"),
        fault => done.Enqueue($"told {fault.Message}"),
        code => done.Enqueue($"exit {code}"),
        patience);

    [Fact]
    public void The_main_thread_takes_the_first_fault_with_its_stack_and_the_faulting_threads_wait_until_it_has_told_it()
    {
        var handover = Make(TimeSpan.FromMinutes(1));
        var first = Faulting(handover, "the first");
        SpinWait.SpinUntil(() => wakes == 1, TimeSpan.FromSeconds(10));
        var second = Faulting(handover, "the second");
        SpinWait.SpinUntil(() => !done.IsEmpty, TimeSpan.FromSeconds(10));

        var taken = Record.Exception(handover.Take);

        Assert.Equal("the first", taken?.Message);
        Assert.Contains(nameof(Faulting), taken?.StackTrace);
        Assert.Null(Record.Exception(handover.Take));
        Assert.False(first.Join(TimeSpan.FromMilliseconds(200)));
        Assert.True(second.IsAlive);
        Assert.Equal(["logged the second"], done);

        handover.Told();

        Assert.True(first.Join(TimeSpan.FromSeconds(10)) && second.Join(TimeSpan.FromSeconds(10)));
        Assert.Equal(["logged the second", "exit 3", "exit 3"], done);
        Assert.Equal(1, wakes);
    }

    [Fact]
    public void A_main_thread_that_does_not_look_in_time_leaves_the_fault_to_be_logged_and_told_where_it_happened()
    {
        var handover = Make(TimeSpan.FromMilliseconds(100));

        Assert.True(Faulting(handover, "the chain lost a ball").Join(TimeSpan.FromSeconds(10)));

        Assert.Equal(["logged the chain lost a ball", "told the chain lost a ball", "exit 3"], done);
        Assert.Null(Record.Exception(handover.Take));
    }

    /// <summary>A thread that throws, and hands what it threw over as the runtime would hand it an unhandled one.</summary>
    static Thread Faulting(Handover handover, string message)
    {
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
