/*
 * Exercises a lane of balls through a simulated game: the colour draw that fills it, its feeding,
 * rolling, pausing, stopping and speeding up, and the ball pool behind it. Each test builds a
 * TestGame, advances it by seconds or frames, and then reads the lane's own fields. LevelManager
 * triggers and the ball pool are reached as static members, so the game has to be set up before
 * they are used.
 */
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Scenes.Level;
using static Tumbletrail.Game.Gameplay.BallType.BallTypeEnum;

namespace Tumbletrail.Tests.Gameplay;

public class LaneTests
{
    [Fact]
    public void The_draw_never_has_three_alike_and_counts_its_runs()
    {
        using var game = new TestGame();
        var (sequence, runs) = ColourDraw.Draw(500, 2);

        Assert.DoesNotMatch("000|111", string.Concat(sequence));
        // A new run begins wherever two neighbours differ, so the count is one more than the
        // changes: 0,0,1 has one change and two runs.
        Assert.Equal(1 + sequence.Zip(sequence.Skip(1)).Count(pair => pair.First != pair.Second), runs);
        // With one colour a run of three can't be avoided, so the rule gives way and the draw
        // still returns the full length.
        Assert.Equal([0, 0, 0, 0], ColourDraw.Draw(4, 1).Sequence);

        // Colour 2 of the three is missing. Complete works on the list in place and overwrites one
        // ball of a pair, so the length stays four.
        List<int> lacking = [0, 0, 1, 1];
        ColourDraw.Complete(lacking, 3);
        Assert.Equal([0, 2, 1, 1], lacking);
    }

    [Fact]
    public void The_row_rushes_in_and_is_fed_in_batches_until_the_whole_sequence_rolls_evenly_spaced()
    {
        using var game = TestGame.OnField(TestGame.FieldWith(TestGame.StraightLane(3, balls: 25)));
        var lane = game.Lane;
        Assert.Equal(10, lane.balls.Count);

        game.Run(1.5f);
        Assert.Equal(7.2, lane.currentMoveDistance, 0.2);
        Assert.Equal((20, TestGame.LaneSpeed), (lane.balls.Count, lane.moveSpeed));

        // Nothing of it shows yet, so ten seconds on it hurries into view and settles again.
        game.RunUntil(() => lane.moveSpeed == 5, seconds: 10);
        game.RunUntil(() => !lane.alreadySpeedUp);
        Assert.True(lane.balls[0].Get<SpriteDisplay>().IsVisible);
        // The counter may end below zero because it falls by whole batches of ten: 25, 15, 5, -5.
        // The next line shows that the lane still holds just its own sequence.
        Assert.Equal((-5, TestGame.LaneSpeed), (lane.remainingBalls, lane.moveSpeed));
        Assert.Equal(lane.ballChainTypes, lane.balls.Select(ball => (int)BallType.Of(ball)));
        Assert.All(lane.balls.Zip(lane.balls.Skip(1)),
            pair => Assert.Equal(0.6, pair.First.Position.X - pair.Second.Position.X, 0.001));
    }

    /// <summary>
    /// The limit lies between the two cases: after one second in the skull the second batch of ten
    /// still comes, after two it doesn't.
    /// </summary>
    [Theory]
    [InlineData(1f, 20)]
    [InlineData(2f, 10)]
    public void A_front_that_stays_in_the_skull_ends_the_feeding(float secondsThere, int fed)
    {
        // The track is shorter than a batch, so the front arrives before the next batch is due.
        var track = new LaneLayout([new(-5, 3), new(-4, 3), new(-3, 3), new(-2.5f, 3)], 30, MoveSpeed: 0.01f, Colours: 3);
        using var game = TestGame.OnField(TestGame.FieldWith(track));
        var lane = game.Lane;
        (lane.levelStart, lane.currentMoveDistance) = (false, 2.5f);
        game.Run(secondsThere);
        // Moves the front on far enough for the next batch to be due; without this, a count of ten
        // would not show that feeding had ended.
        lane.currentMoveDistance = 5.5f;
        game.Step(3);

        Assert.Equal(fed, lane.balls.Count);
    }

    [Fact]
    public void A_long_row_that_just_rolls_makes_next_to_no_garbage()
    {
        const int frames = 100;
        using var game = TestGame.InLevel(string.Concat(Enumerable.Repeat("RGB", 50)));
        // The opening seconds allocate for reasons of their own, so they pass before the measuring
        // starts.
        game.Run(2);

        // This counter only grows, whatever the collector does, so the difference is all that the
        // frames allocated on this thread. The limit is an average of 1024 bytes a frame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(frames);
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / frames, 0, 1024);
    }

    [Fact]
    public void Balls_roll_with_the_row_and_both_stand_still_in_a_pause()
    {
        using var game = TestGame.InLevel("RGB");
        var ball = game.Lane.balls[0];
        game.Run(1);
        // Scroll reads the material afresh on each call, so this pair is a snapshot to compare
        // with after the pause.
        var before = (ball.Position, Scroll());
        Assert.Equal(-TestGame.LaneSpeed, Scroll(), 0.01);

        // The same trigger starts and ends the pause, so it has to be called a second time below.
        LevelManager.pauseGameTrigger!();
        game.ShootAt(ball: 0).Run(1);
        Assert.Equal(before, (ball.Position, Scroll()));
        Assert.DoesNotContain("shootingbubble", game.Sounds);

        LevelManager.pauseGameTrigger();
        game.Step();
        Assert.True(ball.Position.X > before.Position.X);

        float Scroll() => ball.Get<SpriteDisplay>().Material!.GetVector(RollingMaterial.Offset).X;
    }

    [Fact]
    public void A_ball_back_in_the_pool_forgets_how_far_it_rolled()
    {
        using var game = TestGame.InLevel("GRRB");
        var ball = game.Lane.balls[0];
        // The material is fetched while the ball is still in play, and the same object is read
        // again once the ball is in the pool.
        var skin = ball.Get<SpriteDisplay>().Material!;
        game.Run(1);
        Assert.NotEqual(default, skin.GetVector(RollingMaterial.Offset));

        BallPool.Add(ball);
        Assert.Equal(default, skin.GetVector(RollingMaterial.Offset));
    }

    [Fact]
    public void A_time_stop_lasts_its_time_unless_a_match_ends_it()
    {
        using var game = TestGame.InLevel("GRRB");
        // The stop lasts two seconds: at 1.9 the lane still stands, at 2.1 it has its speed back.
        LevelManager.onPowerUpStopTime!(2);
        game.Run(1.9f);
        Assert.Equal(0, game.Lane.moveSpeed);
        game.Run(0.2f);
        Assert.Equal(TestGame.LaneSpeed, game.Lane.moveSpeed);

        // A minute is far longer than the shot needs, so only the match can have brought the speed
        // back.
        LevelManager.onPowerUpStopTime(60);
        game.ShootAt(ball: 1).WaitUntilSettled();
        Assert.Equal(("GB", TestGame.LaneSpeed), (game.Row, game.Lane.moveSpeed));
    }

    [Fact]
    public void A_competition_speeds_up_step_by_step_until_it_is_fast()
    {
        var layout = TestGame.FieldWith(TestGame.StraightLane(3)) with { SpeedAdd = 0.3f, SpeedAddDuration = 2 };
        using var game = TestGame.OnField(layout, adjust: field => field.Manager.isLeaderboardLevel = true);

        // One step of 0.3 falls into each 2.1 seconds, at 2, 4, 6 and 8. The last would give 1.3,
        // but the speed stops at 1.
        foreach (var speed in new[] { 0.4, 0.7, 1, 1 })
        {
            game.Run(2.1f);
            Assert.Equal(speed, game.Lane.moveSpeed, 0.001);
        }
    }

    [Fact]
    public void The_star_thresholds_follow_the_runs_of_all_lanes()
    {
        // With one colour a lane's sequence is a single run whatever the draw, so the thresholds
        // rest on two runs and don't vary.
        using var game = TestGame.OnField(
            TestGame.FieldWith(TestGame.StraightLane(3, colours: 1), TestGame.StraightLane(-3, colours: 1)));

        Assert.Equal((120, 240, 510),
            (PointsManager.minPointsPossible, PointsManager.twoStarRating, PointsManager.threeStarRating));
    }

    [Fact]
    public void The_pool_hands_out_its_oldest_ball_and_grows_when_dry()
    {
        using var game = TestGame.InLevel("R");
        // Copied before the pool is touched, because taking and returning a ball changes the order
        // of the live stock.
        var stock = BallPool.balls[Green].ToList();
        BallPool.Add(BallPool.Get(Green));

        // The first ball went out and came back at the end, so a stock of a, b, c is handed out as
        // b, c, a. This also empties it for the next request.
        Assert.Equal([.. stock[1..], stock[0]], stock.Select(_ => BallPool.Get(Green)));
        var extra = BallPool.Get(Green);
        Assert.DoesNotContain(extra, stock);
        Assert.Equal((Green, true), (BallType.Of(extra), extra.IsLive));
    }
}
