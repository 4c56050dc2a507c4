/*
 * Plays thousands of random shots on two crowded lanes and checks that no ball is lost or held
 * twice. Each seed gives a new game that runs until something other than a removal is recorded or
 * a minute of game time has passed. The loop fires whenever the shooter is ready, steps with
 * uneven frames, keeps the rows in place and checks the balls from time to time.
 */
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Scenes.Level;

namespace Tumbletrail.Tests.Gameplay;

public class RapidFireTests
{
    [Fact]
    public void Thousands_of_quick_shots_on_two_lanes_leave_every_ball_in_exactly_one_place()
    {
        var (shots, overlaps) = (0, 0);
        for (var seed = 1; shots < 3000; seed++)
        {
            // The lanes run so close together, and to the rock, that one shot can touch two things at once.
            var near = TestGame.StraightLane(1.4f, balls: 200, colours: 3);
            var layout = TestGame.FieldWith(near, TestGame.StraightLane(2.2f, balls: 200, colours: 3)) with
            {
                Obstacles = [new(ObstacleKind.Rock, new(1.5f, 0.6f), 0.4f)],
            };
            using var game = TestGame.OnField(layout, seed,
                field => field.Lanes.ToList().ForEach(lane => lane.currentMoveDistance = 19));
            // The seed drives both the level and the shots, so a failing run can be repeated.
            var random = new Random(seed);
            while (game.Events.Count(name => name != "removing") == 0 && Clock.Time < 60)
            {
                if (game.Shooter.IsReady)
                {
                    shots++;
                    game.Field.Stick.RotatePlayer(Vectors.FromDegrees(random.Next(10, 170)));
                    game.Shooter.ShootBall();
                }
                if (random.Next(200) == 0)
                    LevelManager.onPowerUpRainbow!();
                // One frame in ten is three times as long as the rest, so that timers and
                // movements also meet coarse steps.
                game.Step(frameTime: random.Next(10) == 0 ? 0.1f : 1f / 30);
                KeepRowsInView(game);
                // Counts the frames in which a merge and a removal coincide. The check at the end
                // fails if there were too few, as the test would then have missed the case it is
                // after.
                overlaps += game.Shooter.removingBalls && game.Field.Lanes.Any(lane => lane.isMovingBall) ? 1 : 0;

                // A misplaced ball stays misplaced for a while, so there is no need to look every frame.
                if (random.Next(5) == 0)
                    AssertEveryBallHasOnePlace(game);
            }
            game.RunUntil(() => !game.Shooter.removingBalls);
        }
        Assert.True(overlaps > 100, $"Only {overlaps} frames had a merge during a removal.");
    }

    static void KeepRowsInView(TestGame game)
    {
        // A front at 23 or 32 stays, and one outside that range goes to 27. The lanes start at 19,
        // so the first pass moves them.
        foreach (var lane in game.Field.Lanes.Where(lane => lane.currentMoveDistance is < 23 or > 32))
            lane.currentMoveDistance = 27;
    }

    static void AssertEveryBallHasOnePlace(TestGame game)
    {
        var parked = BallPool.balls.Values.SelectMany(stock => stock).ToList();
        var inLanes = game.Field.Lanes.SelectMany(lane => lane.balls.Concat(lane.ArrivingBalls)).ToList();
        var live = Stage.FindAll<BallType>().Select(ball => ball.Node).ToList();
        // A ball may be parked in the pool, held by a lane or be the shooter's own. One that is in
        // a lane and still carries a PlayerBall appears twice and fails the next check.
        List<Node> placed = [.. parked, .. inLanes, .. live.Where(ball => ball.Find<PlayerBall>() is not null)];

        Assert.True(placed.Distinct().Count() == placed.Count, "A ball is in two places.");
        // Compares with all balls that exist, live or pooled, so one that nobody holds is found
        // too.
        Assert.True(placed.ToHashSet().SetEquals(live.Concat(BallPool.ballPool.Children)), "A ball is lost.");
        Assert.True(!parked.Exists(ball => ball.IsLive) && inLanes.TrueForAll(ball => ball.IsLive));
        // The lane keeps a second list for the rolling look, which must match its balls one for
        // one and in the same order.
        Assert.True(game.Field.Lanes.All(lane =>
            lane.balls.SequenceEqual(lane.ballsRollingTextureController.Select(look => look.Node))));
    }
}
