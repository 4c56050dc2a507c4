using Tumbletrail.Game;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Scenes;
using Tumbletrail.Scenes.Level;
using static Tumbletrail.Game.Gameplay.BallType;

namespace Tumbletrail.Tests;

// A bare play field with straight lanes that run to the right, above a shooter at the origin.
// Rows are spelled front first, one letter to a ball: Red, Blue, Green, Yellow, Purple, and * for a rainbow ball.
public sealed partial class TestGame
{
    public const float LaneSpeed = 0.1f;

    const string Letters = "RBGYP????*";
    const float TrackStart = -26;
    const float RowFront = 2.4f;

    public PlayField Field { get; private set; } = null!;
    public BallChain Lane => Field.Lanes[0];
    public PlayerController Shooter => Field.Shooter;
    public string Row => RowOf(Lane);
    public int Score => PointsManager.overallPoints;

    /// <summary>The level's events so far, by name.</summary>
    public List<string> Events { get; } = [];

    public static string RowOf(BallChain lane) => RowOf(lane.balls);

    public static string RowOf(List<Node> balls) => string.Concat(balls.Select(ball => Letters[(int)BallType.Of(ball)]));

    public static BallTypeEnum ColourOf(char letter) => (BallTypeEnum)Letters.IndexOf(letter);

    public static LaneLayout StraightLane(float y, int balls = 10, int colours = 5) =>
        new([.. Enumerable.Range(0, 35).Select(i => new Vector2(TrackStart + i, y))], balls, LaneSpeed, colours);

    public static LevelLayout FieldWith(params LaneLayout[] lanes) => new() { Shooter = Vector2.Zero, Lanes = lanes };

    /// <summary>A field at its very start, before the rows rush in.</summary>
    public static TestGame OnField(LevelLayout layout, int seed = 1, Action<PlayField>? adjust = null)
    {
        PlayField field = null!;
        var game = new TestGame(null, seed, new SceneEntry("Field", scene =>
        {
            field = new(scene, scene.AddFixtures(), layout, World.Jungle);
            adjust?.Invoke(field);
        }));
        game.Open("Field");
        game.Field = field;
        LevelManager.onWin += () => game.Events.Add("win");
        LevelManager.onBeforeGameOver += () => game.Events.Add("offer");
        LevelManager.onGameOver += () => game.Events.Add("lost");
        LevelManager.onRemovingBalls += () => game.Events.Add("removing");
        return game;
    }

    /// <summary>A field in mid play. The first row runs at y = 3, and the other, if there is one, at y = -3.</summary>
    public static TestGame InLevel(string row, BallTypeEnum loaded = BallTypeEnum.Red, string? otherRow = null,
        Func<LevelLayout, LevelLayout>? change = null)
    {
        var layout = otherRow is null ? FieldWith(StraightLane(3)) : FieldWith(StraightLane(3), StraightLane(-3));
        var game = OnField(change?.Invoke(layout) ?? layout);
        foreach (var (lane, letters) in game.Field.Lanes.Zip([row, otherRow!]))
            Lay(lane, letters);
        game.Step();
        return game.Load(loaded);
    }

    /// <summary>Makes the loaded ball count as that colour.</summary>
    public TestGame Load(BallTypeEnum colour)
    {
        Shooter.ball!.Get<BallType>().type = colour;
        return this;
    }

    public TestGame ShootTowards(Vector2 point)
    {
        Field.Stick.RotatePlayer(point - Shooter.Node.Position.XY());
        Click(new Vector2(900, 200));
        return this;
    }

    /// <summary>Moves the shooter level with a ball, so that no neighbour is in the way, and fires straight at it.</summary>
    /// <param name="ahead">How far in front of the ball's middle to aim.</param>
    public TestGame ShootAt(int ball, float ahead = 0, int lane = 0)
    {
        var target = Field.Lanes[lane].balls[ball].Position.XY() + new Vector2(ahead, 0);
        Shooter.At(target.X, 0);
        return ShootTowards(target);
    }

    /// <summary>Lands a new ball on a lane's ball this instant, sooner than the shooter could.</summary>
    public TestGame Land(BallTypeEnum colour, Node on, float ahead = -0.2f)
    {
        var (shot, point) = (NewBall(colour), on.Position + new Vector3(ahead, -0.2f, 0));
        shot.Position = point;
        on.Parent!.Get<BallChain>().InsertBall(shot, point, on, null);
        return this;
    }

    public TestGame WaitUntilSettled()
    {
        RunUntil(() =>
            !PlayerController.flyingBall && !Shooter.removingBalls && Field.Lanes.All(lane => lane.mergingBall is null));
        Run(0.45f);
        return this;
    }

    static void Lay(BallChain lane, string letters)
    {
        lane.balls.ForEach(BallPool.Add);
        lane.balls = [.. letters.Select(letter => lane.Node.Add(NewBall(ColourOf(letter))).Tagged(BallChain.BallTag))];
        lane.ballsRollingTextureController = [.. lane.balls.Select(ball => ball.Get<RollingTextureController>())];
        (lane.levelStart, lane.remainingBalls, lane.currentMoveDistance) = (false, 0, RowFront - TrackStart);
    }

    static Node NewBall(BallTypeEnum colour)
    {
        var ball = BallPool.Get(BallTypeEnum.Red);
        ball.Get<BallType>().type = colour;
        return ball;
    }
}
