/*
 * Checks that quitting waits for answers registered through AwaitAtQuit. The callback given to
 * Quit stands in for the real wait: true goes on waiting, false gives up.
 */
namespace Tumbletrail.Tests.Engine;

public sealed class QuitTests : IDisposable
{
    readonly TestGame game = TestGame.In(_ => { });

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_answer_posted_from_another_thread_wakes_the_wait_at_once()
    {
        var answered = false;
        Application.AwaitAtQuit("the worker's answer", () => answered);
        var worker = new Thread(() =>
        {
            Thread.Sleep(50);
            Application.Post(() => answered = true);
        });
        var woken = new List<bool>();

        worker.Start();
        game.Runtime.Quit(wait: left =>
        {
            // WaitOne returns false when the time left runs out, so a false in the list would mean
            // the post did not signal the wait.
            woken.Add(game.Runtime.AnswerArrived.WaitOne(left));
            return true;
        });
        Assert.True(answered);
        Assert.DoesNotContain(false, woken);
    }

    [Fact]
    public void A_player_who_will_not_wait_ends_the_game_at_once()
    {
        Application.AwaitAtQuit("an answer that never comes", () => false);
        var waits = 0;
        // The first call compares 1 > 1 and so refuses; a second call would agree and leave the
        // count at 2.
        game.Runtime.Quit(wait: _ => ++waits > 1);

        Assert.Equal(1, waits);
        Assert.Contains("The player would not wait for the answer to an answer that never comes.", game.Messages);
        Assert.Empty(game.Warnings);
    }
}
