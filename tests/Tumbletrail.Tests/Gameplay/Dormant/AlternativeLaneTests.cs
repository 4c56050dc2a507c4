/*
 * Plays two ball lanes, BallChain2 and BallChainSav, on a straight track and checks merging,
 * matching, scoring and losing. Plain and Dealt set up one lane each through Open, which starts
 * the game and must run before a test uses it. Rows of balls are written as letters from the front
 * ball to the last: Paint gives balls the colours of such a row, and RowOf turns them back into
 * letters. Shots are put in straight through InsertBall, without a player's aim.
 */
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Gameplay.Dormant;
using Tumbletrail.Scenes.Level;
using static Tumbletrail.Game.Gameplay.BallType;
using static Tumbletrail.Tests.TestGame;

namespace Tumbletrail.Tests.Gameplay.Dormant;

/// <summary>Both lanes on a straight track along x.</summary>
public sealed class AlternativeLaneTests : IDisposable
{
    /// <summary>
    /// The x of the last track node that Open lays.
    /// </summary>
    const float End = 10;

    /// <summary>
    /// One row for each ball type in the order of the enum, which Shot relies on when it uses a
    /// type's number as an index.
    /// </summary>
    readonly List<BallPrefabs> colours =
        [.. Enum.GetValues<BallTypeEnum>().Select(type => new BallPrefabs(type, Balls.TemplateOf(type)))];
    readonly SkullController skull = new() { OpenedState = new(), ClosedState = new() };
    TestGame game = null!;

    List<Template> ThreeColours => [.. colours.Take(3).Select(row => row.prefab)];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The front lies towards larger x, so a positive offset lands the shot before the ball hit and
    /// a negative one behind it. In the first case R makes three reds, their going brings three
    /// blues together, and YGY is left. In the last, the * matches neither neighbour.
    /// </summary>
    [Theory]
    [InlineData("YGBRRBBY", 'R', 3, 0.2f, "YGY")]
    [InlineData("RGB", 'Y', 0, 0.2f, "YRGB")]
    [InlineData("RGB", 'Y', 1, -0.2f, "RGYB")]
    [InlineData("RRBB", '*', 2, 0.2f, "RR*BB")]
    public void The_plain_lane_merges_while_rolling_and_pops_only_equal_colours_in_silence(
        string row, char shot, int hit, float ahead, string left)
    {
        var lane = Plain(row);
        lane.InsertBall(Shot(shot), lane.balls[hit].Position + Vector3.UnitX * ahead, lane.balls[hit]);
        game.Run(3);

        Assert.Equal(left, RowOf(lane.balls));
        // Counting tagged balls on the stage shows that popped ones are gone from there too, not
        // just from the lane's list.
        Assert.Equal(left.Length, Stage.FindTagged(BallChain.BallTag).Length);
        Assert.DoesNotContain(game.Sounds, sound => sound is "blob" or "pop");
    }

    [Fact]
    public void The_plain_lane_loses_no_shot_that_lands_during_a_merge_or_a_removal()
    {
        var lane = Plain("GBRRBG");
        var (front, back) = (lane.balls[0], lane.balls[^1]);
        lane.InsertBall(Shot('R'), lane.balls[2].Position, lane.balls[2]);
        lane.InsertBall(Shot('Y'), front.Position + Vector3.UnitX, front);
        // A quarter of a second leaves the first two shots still at work when the third lands at
        // the other end.
        game.Run(0.25f);
        lane.InsertBall(Shot('P'), back.Position - Vector3.UnitX, back);
        game.Run(3);

        // R completes three reds, which leaves GBBG; Y goes before it and P behind. The two blues
        // that meet are too few to pop.
        Assert.Equal("YGBBGP", RowOf(lane.balls));
    }

    [Fact]
    public void The_plain_lane_ignores_the_pause_and_hurries_into_an_open_skull()
    {
        var lane = Plain("RGB");
        BallChainManager.gamePaused = true;
        // A multiplier of 3 marks the lane's rush into the skull, which must come although the
        // game is paused.
        game.RunUntil(() => lane.speedMultiplier == 3);

        Assert.Equal(End, lane.balls[0].Position.X, 0.3);
        Assert.Equal(SkullController.State.Opened, skull.state);
        Assert.DoesNotContain("warning", game.Sounds);
    }

    [Fact]
    public void The_dealt_lane_holds_all_its_balls_at_once_and_is_lost_only_with_the_last()
    {
        var lane = Dealt(40);
        var (offers, losses) = (0, 0);
        LevelManager.onBeforeGameOver += () => offers++;
        LevelManager.onGameOver += () => losses++;
        Assert.Equal(40, lane.balls.Count);
        // Three equal neighbours in a row are ruled out in the deal.
        Assert.DoesNotMatch(@"(.)\1\1", RowOf(lane.balls));

        game.RunUntil(() => lane.speedMultiplier == 3);
        // Five seconds after the rush began the game must not be lost yet, though shooting is
        // already barred.
        game.Run(5);
        Assert.Equal((false, false), (PlayerController._canShoot, BallChainManager.gameLose));
        game.RunUntil(() => losses > 0);
        Assert.Equal(End, lane.balls[^1].Position.X, 0.3);
        // One more second would reveal a second loss or a late offer.
        game.Run(1);
        Assert.Equal((0, 1), (offers, losses));
    }

    [Fact]
    public void The_dealt_lane_scores_chain_reactions_and_rolls_on_after_its_pull_backs()
    {
        var (lane, score, slowest) = (Dealt(8), 0, 0f);
        LevelManager.onGetPoints += points => score += points;
        Paint(lane.balls, "YGBRRBBY");
        game.Run(1.5f);
        lane.InsertBall(Shot('R'), lane.balls[3].Position, lane.balls[3], null);
        // The loop body reads the speed before each step, so the lowest value catches a pull-back
        // that is over by the end.
        for (var frame = 0; frame < 150; frame++, game.Step())
            slowest = Math.Min(slowest, lane.moveSpeed);

        // Two matches of three bring 180 points, and the speed falls to -1.2 in a pull-back before
        // it returns to 1.
        Assert.Equal(("YGY", 180, -1.2f, 1), (RowOf(lane.balls), score, slowest, lane.moveSpeed));
        // Reds and then blues count 3 each; the count of 1 finds no further match and ends the
        // chain.
        Assert.Equal(
            ["matchCount: 3", "matchCount: 3", "found another match", "matchCount: 1", "reset matchedBalls"],
            game.Messages.Where(message => message.Contains("match")));
    }

    /// <summary>
    /// Only the type is overwritten, and Zip stops at the shorter side, so balls beyond the row
    /// keep what they were dealt.
    /// </summary>
    static void Paint(List<Node> balls, string row)
    {
        foreach (var (ball, letter) in balls.Zip(row))
            ball.Get<BallType>().type = ColourOf(letter);
    }

    /// <summary>
    /// Spawns beside the track, at y = 1, clear of the lane until InsertBall takes it in.
    /// </summary>
    Node Shot(char letter) => colours[(int)ColourOf(letter)].prefab.Spawn(new Vector3(-3, 1, 0));

    BallChain2 Plain(string row)
    {
        var lane = Open(new BallChain2 { ballPrefabs = ThreeColours, numberOfBalls = row.Length, skullController = skull });
        Paint(lane.balls, row);
        // Moves the lane on along the track at once; the frame stepped after it comes before tests
        // read the balls' positions.
        lane.currentMoveDistance = 8;
        game.Step();
        return lane;
    }

    BallChainSav Dealt(int count) =>
        Open(new BallChainSav { ballPrefabs = ThreeColours, numberOfBalls = count, skullController = skull });

    /// <summary>
    /// The lane has its balls when this returns, so callers can paint or count them directly. The
    /// track is 21 child nodes from x = -10 to 10.
    /// </summary>
    T Open<T>(T lane) where T : Component
    {
        game = TestGame.In(scene =>
        {
            scene.Add(new Node().With(new LevelManager(), new BallChainManager(), new BallPool { ballPrefabs = colours }, skull));
            var number = new Template(() => new Box().With(new Label()));
            var numbers = new FloatingNumber { canvas = scene.Add(new Box()), floatingNumberPrefab = number };
            scene.Add(new Node("Lane").With(new Game.Gameplay.Path(), numbers, lane))
                .Holding(Enumerable.Range(-10, 21).Select(x => new Node().At(x, 0)));
        });
        return lane;
    }
}
