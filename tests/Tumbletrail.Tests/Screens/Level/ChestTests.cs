/*
 * Tests the chests offered after a won level: what they pay, when a video is needed and how the
 * panel is left. Each test goes through `ReachTheChests`, which writes earlier scores into the
 * save, wins the level and clicks on to the choice. Those scores decide whether this is the very
 * first chest and whether upgrades can be drawn. Some tests then click like a player, others call
 * `GetReward` many times to measure the draw itself.
 */
namespace Tumbletrail.Tests.Screens.Level;

public sealed class ChestTests : LevelScreenTest
{
    [Fact]
    public void The_very_first_chest_is_a_free_laser_upgrade_however_fast_it_is_clicked()
    {
        ReachTheChests(level: 1, wonBefore: false);
        Assert.False(Screen.closeBtn.Active);

        // The clicks go to a point and not to a named button, so the second and third still land
        // there once the chest has stopped taking clicks. The sight must grow from 5 to 6 seconds,
        // not to 8.
        var chest = ((Box)Stage.Get("Chest2")).ScreenBounds.Center;
        for (var i = 0; i < 3; i++)
            Game.Click(chest);
        WaitFor("ChestOpen");
        Assert.Equal((6, 2, true), (Record.laserSightSeconds, Record.powerUpLvl[0], Screen.upgradelasertext.IsLive));

        Game.Click("Claim");
        Assert.True(Input.IsBlocked);
        Game.RunUntil(() => Stage.SceneName == "Start", 1);
        Assert.Equal(6, Record.laserSightSeconds);
    }

    [Fact]
    public void A_later_chest_pays_only_for_a_video_watched_to_its_end()
    {
        ReachTheChests(level: 1, wonBefore: true);
        Record.deservesAd = true;
        Game.Click("Chest1");
        // Closing the video early must bring back the choice with the three power-ups unchanged.
        // The next chest, watched to its end, adds exactly one and uses up `deservesAd`.
        Game.Click("AdBreakClose");
        Game.Run(1);
        Assert.Equal(("ChestChoice", 3), (Panels, Record.powerUp.Sum()));

        Game.Click("Chest3");
        WaitFor("ChestOpen");
        Assert.Equal((4, false), (Record.powerUp.Sum(), Record.deservesAd));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_second_close_leads_back_through_an_interstitial(bool due)
    {
        ReachTheChests(level: 2, wonBefore: false);
        Record.deservesAd = due;
        Game.Click("Close");
        Game.Run(0.5f);
        // The flag flips on each close: false shows no ad and becomes true, true shows one and
        // becomes false.
        Assert.Equal((due, !due), (Stage.Find("AdBreak") is not null, Record.deservesAd));
        Game.RunUntil(() => Stage.SceneName == "Start");
    }

    [Theory]
    [InlineData(3, true, 0)]
    [InlineData(3, false, 0.11)]
    [InlineData(4, true, 0.11)]
    public void Rewards_come_at_their_odds_and_easy_replays_pay_no_upgrades(int level, bool wonBefore, double upgradeOdds)
    {
        const int draws = 2000;
        ReachTheChests(level, wonBefore);
        var rainbows = 0;
        for (var i = 0; i < draws; i++)
        {
            Screen.GetReward();
            rainbows += Screen.rainbowRewardImage.Node.Active && Screen.addrainbowtext.Active ? 1 : 0;
        }
        // An upgrade adds one second to a starting value of 5, so the seconds gained count the
        // draws. At odds of 0.11, 2000 draws should give about 220, and 165 to 275 pass. At odds
        // of 0 the tolerance is 0 too, so a single upgrade fails.
        Assert.Equal(upgradeOdds, (Record.laserSightSeconds - 5.0) / draws, upgradeOdds / 4);
        Assert.Equal(upgradeOdds, (Record.stopTimeSeconds - 5.0) / draws, upgradeOdds / 4);
        // The three power-ups share what the two upgrades leave: (1 - 0.22) / 3 = 0.26, or a third
        // when there are no upgrades.
        Assert.Equal((1 - 2 * upgradeOdds) / 3, (double)rainbows / draws, 0.03);
    }

    [Fact]
    public void A_chest_fills_up_to_ten_and_never_takes_away()
    {
        ReachTheChests(level: 1, wonBefore: true);
        // One count above the limit, one at it and one below: 14 must not be cut to 10, and 8 must
        // stop at 10. Sixty draws make it all but certain that the third kind comes up at least
        // twice.
        Record.powerUp = [14, 10, 8];
        for (var i = 0; i < 60; i++)
            Screen.GetReward();
        Assert.Equal([14, 10, 10], Record.powerUp);
    }

    void ReachTheChests(int level, bool wonBefore)
    {
        // Fills scores from index 1 on. For level 3 that is levels 1 and 2, and level 3 as well if
        // it was won before; for a new level 1 the count is 0 and nothing is filled.
        Play(level: level, prepare: record => Array.Fill(record.level[0].score, 100, 1, wonBefore ? level : level - 1));
        Win();
        Game.Click("Play");
        WaitFor("ChestChoice");
    }
}
