/*
 * Follows a level to its end: the win, the offer of a second chance at the skull, the loss, and
 * what a newly opened level may inherit. RunIntoSkull moves the lanes to the end of their track,
 * and the tests then let time pass and compare the recorded events in order. Much of the state
 * involved is static, in BallChainManager and LevelManager, so the last test checks that opening a
 * scene resets it.
 */
using Tumbletrail.Game.Gameplay;
using static Tumbletrail.Game.Gameplay.BallType.BallTypeEnum;

namespace Tumbletrail.Tests.Gameplay;

public class OutcomeTests
{
    [Fact]
    public void The_level_is_won_when_its_last_lane_is_cleared()
    {
        using var game = TestGame.InLevel("RR", otherRow: "BB");
        game.ShootAt(ball: 0).WaitUntilSettled();
        Assert.DoesNotContain("win", game.Events);

        game.ShootAt(ball: 0, lane: 1).WaitUntilSettled();
        Assert.Single(game.Events, "win");
        Assert.False(game.Shooter.IsReady);
    }

    [Fact]
    public void A_win_during_the_reload_leaves_the_shooter_disarmed()
    {
        using var game = TestGame.InLevel("RR");
        game.Land(Red, on: game.Lane.balls[0]).RunUntil(() => game.Row == "R");
        // Forces the shooter free in mid-removal, so that a shot can go off and its reload
        // overlaps the win.
        game.Shooter.removingBalls = false;
        // Aims away from the row, so the shot can't join it and put off the win.
        game.ShootTowards(-Vector2.UnitY).Run(1);

        Assert.Contains("win", game.Events);
        Assert.Contains("shootingbubble", game.Sounds);
        Assert.False(game.Shooter.canShoot);
    }

    [Fact]
    public void Reaching_the_skull_brings_one_offer_and_declining_it_one_loss_however_many_lanes_arrive()
    {
        using var game = TestGame.InLevel("RGB", otherRow: "RGB");
        RunIntoSkull(game);
        Assert.Equal((SkullController.State.Opened, false), (game.Lane.skullController.state, game.Shooter.IsReady));
        Assert.Contains("warning", game.Sounds);
        // The skull opens and warns at once, but the offer takes longer than these 0.4 seconds,
        // which leaves a front time to get away.
        game.Run(0.4f);
        Assert.Empty(game.Events);
        game.Run(2);
        Assert.Equal(["offer"], game.Events);

        game.Field.Manager.TriggerInitGameOver();
        // The loss is delayed as well: it is absent after 0.8 seconds and there after 3.8.
        game.Run(0.8f);
        Assert.Equal(["offer"], game.Events);
        game.Run(3);
        // Reports two more finished lanes by hand; the loss must not be announced again.
        BallChainManager.LaneFinished();
        BallChainManager.LaneFinished();
        Assert.Equal(["offer", "lost"], game.Events);
    }

    [Fact]
    public void A_front_that_gets_away_in_time_keeps_the_offer_for_later()
    {
        using var game = TestGame.InLevel("RGB");
        RunIntoSkull(game);
        // Pulls the front back before the offer is due. The skull must close again, and the offer
        // must stay unspent.
        game.Lane.currentMoveDistance -= 4;
        game.Run(2);
        Assert.Empty(game.Events);
        Assert.Equal(SkullController.State.Closed, game.Lane.skullController.state);

        RunIntoSkull(game);
        game.Run(1);
        Assert.Equal(["offer"], game.Events);
    }

    /// <summary>
    /// Each case disturbs the roll back in its own way, and all must end with the same distance,
    /// speed and loss.
    /// </summary>
    [Theory]
    [InlineData("nothing")]
    [InlineData("backwards")]
    [InlineData("time stop")]
    [InlineData("match")]
    [InlineData("pause")]
    public void The_second_chance_rolls_the_row_back_whatever_happens_and_there_is_no_third(string meanwhile)
    {
        using var game = TestGame.InLevel("GBRRY");
        var lane = game.Lane;
        RunIntoSkull(game);
        game.RunUntil(() => game.Events.Contains("offer"));
        var start = lane.currentMoveDistance;
        // The row is already running backwards when the second chance begins, so its own reverse
        // must not add to the distance or cut it short.
        if (meanwhile == "backwards")
            lane.ReverseSpeed(-1.2f);

        game.Field.Manager.OnSecondChance();
        game.Run(1);
        Assert.False(game.Shooter.IsReady);
        if (meanwhile == "time stop")
            LevelManager.onPowerUpStopTime!(10);
        // The row is GBRRY, so this red makes three and starts a removal while the lane rolls
        // back.
        if (meanwhile == "match")
            game.Land(Red, on: lane.balls[2]);
        if (meanwhile == "pause")
        {
            LevelManager.pauseGameTrigger!();
            game.Run(5);
            LevelManager.pauseGameTrigger();
        }
        game.RunUntil(() => game.Shooter.IsReady);
        // A range and not one value, because the disturbances shift the end of the roll a little.
        Assert.InRange(start - lane.currentMoveDistance, 14.8f, 17);
        game.Run(5);
        Assert.Equal(TestGame.LaneSpeed, lane.moveSpeed);

        RunIntoSkull(game);
        game.Run(1);
        // The match case adds its own removal events, which are left out here. The second arrival
        // leads straight to the loss.
        Assert.Equal(["offer", "lost"], game.Events.Where(name => name != "removing"));
    }

    [Fact]
    public void A_level_left_in_mid_removal_after_its_offer_and_its_loss_leaves_nothing_to_the_next()
    {
        using var game = TestGame.InLevel("GBYRRB");
        RunIntoSkull(game);
        game.RunUntil(() => game.Events.Contains("offer"));
        game.Field.Manager.TriggerInitGameOver();
        game.RunUntil(() => game.Events.Contains("lost"));
        game.Land(Red, on: game.Lane.balls[3]).RunUntil(() => game.Score > 0);
        // Opens the scene while balls are still being removed and after offer and loss have both
        // been used up, so that leftovers of each kind would show.
        game.Open("Field");
        Assert.Equal((0, true, false), (game.Score, BallChainManager.firstTimeWaitForLastChance, BallChainManager.gameLose));

        game.Events.Clear();
        // Taken from the stage, since these must be the objects of the newly opened level.
        var (lane, shooter, wins) = (Stage.Get<BallChain>(), Stage.Get<PlayerController>(), 0);
        // The test counts wins with its own handler. The new level removes balls and is won, yet
        // game.Events must stay empty, which shows that the handlers of the old level are gone.
        LevelManager.onWin += () => wins++;
        game.Run(2);
        // With one colour throughout, a single shot clears the lane.
        lane.balls.ForEach(ball => ball.Get<BallType>().type = Red);
        game.Land(Red, on: lane.balls[1]).RunUntil(() => shooter.removingBalls);
        game.RunUntil(() => wins > 0);
        Assert.Empty(game.Events);
    }

    static void RunIntoSkull(TestGame game)
    {
        // All lanes are moved before the first step, so they arrive in the same frame.
        foreach (var lane in game.Field.Lanes)
            lane.currentMoveDistance = 33.8f;
        game.Step(2);
    }
}
