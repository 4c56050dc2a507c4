/*
 * Checks how a shot joins a row, which balls vanish, what they score and when the shooter may fire
 * again. Rows are written as strings of colour letters, front ball first, with * for the rainbow.
 * ShootAt sends a real shot, while Land puts a ball straight onto a chosen one, which lets a test
 * pick the exact frame. The later tests use that to overlap merges and removals within a lane or
 * across two.
 */
using Tumbletrail.Game.Gameplay;
using static Tumbletrail.Game.Gameplay.BallType;
using static Tumbletrail.Game.Gameplay.BallType.BallTypeEnum;

namespace Tumbletrail.Tests.Gameplay;

public class MatchingTests
{
    /// <summary>
    /// A positive ahead joins in front of the struck ball, a negative one behind it. Balls of a
    /// group score 10, 20, 30 and so on, so five give 150; a following group counts double, so the
    /// first case is 60 + 120. A rainbow links different colours: in G*RRY the G goes too, for 10 +
    /// 20 + 30 + 40.
    /// </summary>
    [Theory]
    [InlineData("YGBRRBBY", Red, 3, 0, "YGY", 180)]
    [InlineData("GRRRRB", Red, 2, 0, "GB", 150)]
    [InlineData("GRBY", Red, 1, 0.2f, "GRRBY", 0)]
    [InlineData("GRBY", Rainbow, 1, -0.2f, "GY", 60)]
    [InlineData("GRRBBY", Rainbow, 2, -0.2f, "GY", 150)]
    [InlineData("G*RY", Red, 2, -0.2f, "Y", 100)]
    [InlineData("GBY", Red, 1, 0.2f, "GRBY", 0)]
    [InlineData("GBY", Red, 1, -0.2f, "GBRY", 0)]
    [InlineData("GBY", Red, 0, 0.45f, "RGBY", 0)]
    [InlineData("GBY", Red, 0, -0.25f, "GRBY", 0)]
    [InlineData("GBY", Red, 2, -0.1f, "GBYR", 0)]
    [InlineData("G", Rainbow, 0, 0.45f, "*G", 0)]
    [InlineData("G", Red, 0, -0.1f, "GR", 0)]
    public void A_shot_joins_the_row_where_it_strikes_and_runs_of_three_vanish(
        string row, BallTypeEnum loaded, int ball, float ahead, string left, int score)
    {
        using var game = TestGame.InLevel(row, loaded);
        game.ShootAt(ball, ahead).WaitUntilSettled();
        Assert.Equal((left, score), (game.Row, game.Score));
    }

    [Fact]
    public void Each_ball_bursts_in_its_colour_under_a_larger_number_and_a_chain_reaction_is_one_removal()
    {
        using var game = TestGame.InLevel("YGBRRBBY");
        game.ShootAt(ball: 3).RunUntil(() => game.Score > 0);
        Assert.True(Stage.Get<BallBurst>().Node.Get<ParticleBurst>().Color is { R: > 0.9f, B: < 0.3f });
        Assert.False(game.Shooter.IsReady);

        game.WaitUntilSettled();
        // The second group doubles its numbers but starts again at size 85, so the size follows
        // the place within the group and not the value.
        Assert.Equal(
            [("10", 85), ("20", 95), ("30", 105), ("20", 85), ("40", 95), ("60", 105)],
            Stage.FindAll<Label>().Select(number => (number.Text, number.FontSize)));
        // Two entries stand for the whole removal, however many groups follow each other in it.
        Assert.Equal(["removing", "removing"], game.Events);
        Assert.Equal(1, game.Lane.matchBallChainMultiplier);

        game.Run(3);
        Assert.Empty(Stage.FindAll<Label>());
        Assert.Empty(Stage.FindAll<ParticleBurst>());
    }

    /// <summary>
    /// The index counts the red shot as already in the row, YGRRRBBY, so 2 is a vanishing red, 5
    /// the first blue and 7 the last ball.
    /// </summary>
    [Theory]
    [InlineData(Purple, 0, "YPGBBY")]
    [InlineData(Purple, 7, "YGBBYP")]
    [InlineData(Purple, 2, "YGPBBY")]
    [InlineData(Red, 2, "YGRBBY")]
    [InlineData(Blue, 5, "YGY")]
    public void A_shot_that_lands_at_any_moment_of_a_removal_disturbs_no_other_ball(BallTypeEnum colour, int on, string left)
    {
        for (var delay = 0; delay < 35; delay += 3)
        {
            using var game = TestGame.InLevel("YGRRBBY");
            game.Land(Red, on: game.Lane.balls[2]).RunUntil(() => game.Shooter.removingBalls);
            // Held as a ball and not as an index, because the row may shrink during the delay.
            var struck = game.Lane.balls[on];
            game.Step(delay);
            game.Land(colour, struck).WaitUntilSettled();

            Assert.Equal(left, game.Row);
            Assert.Equal(["removing", "removing"], game.Events);
        }
    }

    [Theory]
    [InlineData(0.2f, "GYRB")]
    [InlineData(-0.2f, "GRYB")]
    public void A_shot_that_strikes_the_merging_ball_waits_and_joins_beside_it(float ahead, string row)
    {
        using var game = TestGame.InLevel("GB");
        // Eleven frames later the red ball is still merging, which the next line relies on for
        // mergingBall.
        game.Land(Red, on: game.Lane.balls[0]).Step(11);
        game.Land(Yellow, on: game.Lane.mergingBall!, ahead).WaitUntilSettled();
        Assert.Equal(row, game.Row);
    }

    [Fact]
    public void Shooting_comes_back_when_the_last_lane_has_finished_removing()
    {
        // The second lane starts later and has five balls to remove against three, so it is still
        // busy when the first is done.
        using var game = TestGame.InLevel("GRRB", otherRow: "GRRRRB");
        game.Land(Red, on: game.Lane.balls[1]).Step(10);
        game.Land(Red, on: game.Field.Lanes[1].balls[1]).RunUntil(() => game.Shooter.removingBalls);

        game.RunUntil(() => game.Shooter.IsReady);
        Assert.Equal(("GB", "GB"), (game.Row, TestGame.RowOf(game.Field.Lanes[1])));
        Assert.Equal(["removing", "removing"], game.Events);
    }

    [Fact]
    public void A_lane_is_not_cleared_while_a_shot_is_still_joining_it()
    {
        using var game = TestGame.InLevel("RR");
        // Two of the three reds are gone here. The blue shot must land before the last one
        // vanishes, or the lane would be empty and won.
        game.Land(Red, on: game.Lane.balls[0]).RunUntil(() => game.Row == "R");
        game.Step(6);
        game.Land(Blue, on: game.Lane.balls[0]).WaitUntilSettled();

        Assert.Equal("B", game.Row);
        Assert.DoesNotContain("win", game.Events);
    }
}
