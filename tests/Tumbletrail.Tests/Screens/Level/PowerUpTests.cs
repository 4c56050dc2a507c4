/*
 * Tests the power-ups in play and the bag that refills them. Counts and seconds are set through
 * the save, then buttons are clicked and the record is compared with the labels. A recurring rule
 * is that a click without effect must not use up a power-up, be it in the opening, during the rush
 * or while one is still at work.
 */
using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Tests.Screens.Level;

public sealed class PowerUpTests : LevelScreenTest
{
    [Fact]
    public void The_time_stop_holds_the_chain_and_locks_its_button_for_its_seconds()
    {
        Play(prepare: record => (record.powerUp[1], record.stopTimeSeconds) = (2, 3));
        // The time stop is refused during the opening rush, so the test waits until the chain
        // rolls at its normal pace.
        Game.Run(4);
        Game.Click("TimeStop");
        var stoppedAt = FrontBall;
        Assert.Equal(("1", "3"), (Screen.powerUpCount2.Text, Screen.powerUpDisableCount2.Text));

        Game.Run(2.5f);
        // Half a second of the three is left and the label rounds it up to 1. The click goes to a
        // point because the button is locked, and it must cost nothing.
        Game.Click(Screen.powerUpButton2.Box.ScreenBounds.Center);
        Assert.Equal((1, "1", stoppedAt), (Record.powerUp[1], Screen.powerUpDisableCount2.Text, FrontBall));

        // 3.2 seconds have passed since the stop, so the button is free and the chain moves again.
        Game.Run(0.7f);
        Assert.Equal((true, false), (Screen.powerUpButton2.Interactable, Screen.powerUpDisableObject2.Active));
        Assert.NotEqual(stoppedAt, FrontBall);
    }

    [Fact]
    public void A_click_that_could_do_no_good_costs_nothing()
    {
        // `Open` and not `Play`: at 2 seconds the level is still paused by its opening.
        Open(prepare: record => record.powerUp = [1, 1, 1]);
        Game.Run(2);
        Game.Click("Laser");
        Game.Click("TimeStop");
        Assert.True(Paused);
        Assert.Equal([1, 1, 1], Record.powerUp);

        // The opening rush, and then the slowing down from it.
        Game.RunUntil(() => !Paused);
        Game.Click("TimeStop");
        Game.Run(0.7f);
        Game.Click("TimeStop");
        Assert.Equal(1, Record.powerUp[1]);

        Game.Run(4);
        // Rolling the chain back blocks the time stop as well. One second in, the click is
        // refused; at 3.2 seconds it works and takes the last one.
        BallChainManager.instance.OnSecondChance();
        Game.Run(1);
        Game.Click("TimeStop");
        Assert.Equal(1, Record.powerUp[1]);

        Game.Run(2.2f);
        Game.Click("TimeStop");
        Assert.Equal(0, Record.powerUp[1]);
    }

    [Fact]
    public void The_laser_and_the_rainbow_work_until_they_are_used_up()
    {
        Play();
        Game.Click("Laser");
        Game.Click("Rainbow");
        var shooter = Stage.Get<PlayerController>();
        Assert.Contains(Stage.Get("Hud").Subtree(), node => node.Find<Picture>()?.Sprite == shooter.RainbowSprite);
        var linesWithLaser = Stage.FindAll<LineDisplay>().Count(line => line.Enabled);
        // Just past the 5 seconds of the laser sight.
        Game.Run(5.2f);

        Game.Click("Laser");
        Game.Click("Rainbow");
        // The second click on each finds a count of 0, so no laser line returns and no count drops
        // below zero.
        Assert.True(Stage.FindAll<LineDisplay>().Count(line => line.Enabled) < linesWithLaser);
        Assert.Equal([0, 1, 0], Record.powerUp);
    }

    [Fact]
    public void The_bag_pauses_the_level_and_a_countdown_covers_its_refill()
    {
        // Twelve seconds remain on the first refill, so its button is covered at first and comes
        // back while the panel is open.
        Play(prepare: record => record.powerUpTime[0] = 12);
        Game.Click("Bag");
        WaitFor("PowerUpPanel");
        Assert.DoesNotContain(HeadlessGame.Reachable, button => button.Node.Name == "Refill1");

        Game.Click("Refill2");
        Game.RunUntil(() => Record.powerUp[1] == 2);
        // The new countdown has already lost a second although the level is paused, so refills do
        // not depend on play.
        Assert.Equal(("02:59", "2", true), (Screen.powerUpTime2.Text, Screen.powerUpCount2.Text, Paused));
        Game.RunUntil(() => HeadlessGame.Reachable.Any(button => button.Node.Name == "Refill1"), 3);
        Assert.Equal(0, Record.powerUpTime[0]);
        Assert.DoesNotContain(HeadlessGame.Reachable, button => button.Node.Name == "Refill2");

        Game.Click("Back");
        WaitFor("Hud");
        Assert.False(Paused);
    }

    /// <summary>
    /// "Back" has two destinations: the Hud in play, and here the panel of the won level.
    /// </summary>
    [Fact]
    public void The_panel_leads_back_to_the_end_panel_that_opened_it()
    {
        Play();
        Win();
        Game.Click("PowerUps");
        WaitFor("PowerUpPanel");
        Game.Click("Back");
        WaitFor("Won");
    }
}
