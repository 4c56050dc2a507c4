/*
 * Checks that a warning from a worker thread is held back until the next frame.
 */
namespace Tumbletrail.Tests.Engine;

public class LogTests
{
    [Fact]
    public void A_line_logged_on_another_thread_reaches_the_log_on_the_main_thread_in_the_next_frame()
    {
        using var game = TestGame.In(_ => { });
        var worker = new Thread(() => Log.Warning("from the worker"));
        worker.Start();
        // Joining first proves that the line was already logged when its absence is asserted.
        worker.Join();

        Assert.DoesNotContain("from the worker", game.Warnings);
        game.Step();
        Assert.Contains("from the worker", game.Warnings);
    }
}
