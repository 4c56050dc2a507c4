/*
 * Checks the refilling of power-ups by video and the waiting time that follows, which runs on
 * while the game is closed or out of focus.
 */
namespace Tumbletrail.Tests.Screens.Start;

public sealed class StartRefillTests : StartScreenFixture
{
    /// <summary>
    /// A refill adds one up to 15, and a larger stock such as 17 is left as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(1, 15, 15)]
    [InlineData(2, 17, 17)]
    public void A_video_refills_its_slot_and_the_wait_covers_the_button(int slot, int owned, int afterwards)
    {
        OpenMap(prepare: record => (record.powerUp[slot], record.deservesAd) = (owned, true));
        game.Click("Bag");
        game.Click($"Refill{slot + 1}");
        game.RunUntil(() => Record.powerUpTime[slot] > 0);

        var stored = computer.StoredRecord!;
        Assert.Equal((afterwards, 179, false), (stored.powerUp[slot], stored.powerUpTime[slot], stored.deservesAd));
        // Of the 179 seconds 9 are left after this, and the 11 below use them up.
        game.Run(170);
        Assert.Equal((true, false), (CanClick("Close"), CanClick($"Refill{slot + 1}")));
        game.Run(11);
        Assert.True(CanClick($"Refill{slot + 1}"));
    }

    [Fact]
    public void The_time_that_the_game_was_closed_counts()
    {
        Open(prepare: record => record.powerUpTime = [150, 90, 0]);
        Restart(secondsClosed: 100);
        // 150 less 100 leaves 50, and 90 less 100 stops at 0.
        Assert.InRange(Record.powerUpTime[0], 48, 50);
        Assert.Equal((0, false), (Record.powerUpTime[1], Manager.powerUpTime2.Node.Parent!.Active));
    }

    [Fact]
    public void A_visit_to_another_window_counts_once_and_the_play_after_it_is_not_time_away()
    {
        Open(prepare: record => record.powerUpTime[0] = 170);
        game.Runtime.NotifyFocus(false);
        computer.Time.Advance(30);
        game.Runtime.NotifyFocus(true);
        game.Run(40);
        // 170 less 30 away and 40 played leaves 100; opening the scene must not subtract either
        // again.
        Assert.InRange(Record.powerUpTime[0], 98, 100);

        game.Open("Start");
        Assert.InRange(Record.powerUpTime[0], 97, 100);
    }
}
