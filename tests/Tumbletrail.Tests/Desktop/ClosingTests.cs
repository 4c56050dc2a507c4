/*
 * Checks how Closing turns signals into an impatient quit: one signal lets the quit wait for
 * outstanding answers, a second ends the waiting. Each test hands closing.Wait to Runtime.Quit as
 * its way of waiting, and tells the outcome by the time taken, with one second as the limit.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tumbletrail.Desktop;

namespace Tumbletrail.Tests.Desktop;

public sealed class ClosingTests : IDisposable
{
    readonly TestGame game = TestGame.In(_ => { });
    readonly Closing closing = new();

    /// <summary>
    /// This answer is never ready, so a quit that ends early can only have been cut short.
    /// </summary>
    public ClosingTests() => Application.AwaitAtQuit("an answer that never comes", () => false);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_second_signal_before_the_loop_has_seen_the_first_ends_the_quit_at_once()
    {
        closing.Signal(PosixSignal.SIGINT);
        closing.Signal(PosixSignal.SIGINT);
        closing.BeginQuit();

        var took = Quit();

        Assert.True(took < TimeSpan.FromSeconds(1), $"{took}");
        Assert.Equal(PosixSignal.SIGINT, closing.AskedBy);
        Assert.Contains("The player would not wait for the answer to an answer that never comes.", game.Messages);
    }

    [Fact]
    public void Signals_from_two_threads_at_once_are_two()
    {
        // The barrier releases both threads together, so that a count losing one of two
        // simultaneous signals would show as a slow quit.
        using var start = new Barrier(2);
        var threads = Enumerable.Range(0, 2).Select(_ => new Thread(() =>
        {
            start.SignalAndWait();
            closing.Signal(PosixSignal.SIGTERM);
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        closing.BeginQuit();

        Assert.True(Quit() < TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void A_signal_while_the_quit_waits_ends_it_and_one_alone_does_not()
    {
        closing.Signal(PosixSignal.SIGTERM);
        closing.BeginQuit();
        var insisting = new List<bool>();
        var watch = Stopwatch.StartNew();

        game.Runtime.Quit(wait: left =>
        {
            if (insisting.Count == 1)
                new Thread(() => closing.Signal(PosixSignal.SIGINT)).Start();
            // The first wait is cut to 50 ms and must return true although no answer came. The
            // second signal is sent from another thread during the next round, and Wait then
            // returns false, recorded as insisting.
            var waited = closing.Wait(game.Runtime.AnswerArrived, insisting.Count == 0 ? TimeSpan.FromMilliseconds(50) : left);
            insisting.Add(!waited);
            return waited;
        });

        Assert.False(insisting[0]);
        Assert.True(insisting[^1]);
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1), $"{watch.Elapsed}");
    }

    TimeSpan Quit()
    {
        var watch = Stopwatch.StartNew();
        game.Runtime.Quit(wait: left => closing.Wait(game.Runtime.AnswerArrived, left));
        return watch.Elapsed;
    }
}
