/*
 * Drives the shooter by touch and by direct calls: aiming, firing, teleporting, loading, the laser
 * and the power-up that makes a ball a rainbow. Touch tests send presses and moves in screen
 * pixels through the simulated input, while the others fire in a given world direction and wait
 * for the row to settle. Results are read from the shooter, the row and the counters in
 * SaveManager.Record, and whether a ball is in flight is a static flag.
 */
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Save;
using Tumbletrail.Scenes.Level;
using static Tumbletrail.Game.Gameplay.BallType.BallTypeEnum;

namespace Tumbletrail.Tests.Gameplay;

public class ShooterTests
{
    static readonly Vector2 Somewhere = new(800, 400);

    /// <summary>
    /// The longest press that still fires lies between 17 and 19 frames.
    /// </summary>
    [Theory]
    [InlineData(17, true)]
    [InlineData(19, false)]
    public void Only_a_short_press_fires_and_a_press_alone_leaves_the_aim(int frames, bool fires)
    {
        using var game = TestGame.InLevel("RGB");
        // A turn that no press would produce by chance, so a press that changes the aim shows.
        game.Shooter.Node.Rotation = 200;
        game.Press(Somewhere);
        // One step less than the count, which takes the press itself as the first frame.
        game.Step(frames - 1);
        game.Release(Somewhere);

        Assert.Equal(fires, PlayerController.flyingBall);
        Assert.Equal(200, game.Shooter.Node.Rotation, 0.01);
    }

    [Fact]
    public void A_drag_turns_the_shooter_with_the_knob_held_on_the_rim()
    {
        using var game = TestGame.InLevel("RGB");
        var stick = game.Field.Stick;
        // The stick's centre lies one radius below the press, so the press itself counts as the
        // knob pushed straight up, which is rotation 0.
        var middle = Somewhere - Vector2.UnitY * stick.maxRadius;
        game.Press(Somewhere);
        // Five pixels from the centre is too little to aim with, so the stick stays hidden and the
        // shooter doesn't turn.
        game.Move(middle + new Vector2(5, 0));
        Assert.Equal((0, 0), (game.Shooter.Node.Rotation, stick.canvasGroup.Alpha));

        // Far beyond the rim: the direction counts in full, but the knob stops at the radius. Left
        // is rotation 90.
        game.Move(middle - new Vector2(400, 0));
        Assert.Equal((90, 1), (game.Shooter.Node.Rotation, stick.canvasGroup.Alpha));
        Assert.Equal(middle.X - stick.maxRadius, stick.stick.Position.X, 0.01);

        game.Release(middle);
        Assert.Equal(0, stick.canvasGroup.Alpha);
        // The release at the centre doesn't change the aim, so the ball still flies left, at speed
        // 10.
        Assert.Equal(-10, game.Shooter.ball!.Get<PhysicsBody>().Velocity.X, 0.01);
    }

    /// <summary>Relative to the aim as the press begins, which is straight up the screen.</summary>
    [Theory]
    [InlineData(90)]
    [InlineData(-90)]
    [InlineData(45)]
    [InlineData(-135)]
    [InlineData(0)]
    [InlineData(180)]
    public void A_straight_drag_from_a_press_points_the_shooter_nearly_where_it_went(float dragDegrees)
    {
        const float MostAstray = 10;
        using var game = TestGame.InLevel("RGB");
        // Angles are counted from the x axis, so 90 is added to make a drag of 0 degrees point up.
        var drag = Vectors.FromDegrees(90 + dragDegrees) * Screen.Width / 3;
        game.Press(Somewhere);
        for (var step = 1; step <= 6; step++)
            game.Move(Somewhere + drag * step / 6);

        // The remainder brings the difference into -180 to 180, so 350 degrees counts as 10. Some
        // error is expected, as the aim is taken from a centre below the press and not from the
        // press itself.
        var astray = float.Abs(float.Ieee754Remainder(game.Shooter.Node.Up.XY().Degrees() - drag.Degrees(), 360));
        Assert.True(astray < MostAstray, $"The shot points {astray:0.0}° away from the drag.");
        game.Release(Somewhere + drag);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_finger_fires_while_the_first_aims_unless_it_is_on_a_button(bool onButton)
    {
        using var game = TestGame.InLevel("RGB");
        // A box of 100 pixels in the middle of the screen stands for a button. The other case
        // touches a corner, well away from it.
        Stage.Add(Canvas.Create("Hud")).Holding(new Box().Sized(100).CatchingPointer());
        game.Runtime.Input.Touch(new(1, Somewhere, TouchPhase.Began));
        // Straight down past the stick's centre, hence the rotation of 180 below, which the second
        // finger must leave alone.
        game.Runtime.Input.Touch(new(1, Somewhere - new Vector2(0, 300), TouchPhase.Moved));
        game.Run(1);
        game.Runtime.Input.Touch(new(2, onButton ? Screen.Size / 2 : Vector2.One, TouchPhase.Began));
        game.Step();

        Assert.Equal(180, game.Shooter.Node.Rotation, 0.01);
        Assert.Equal(!onButton, PlayerController.flyingBall);
    }

    [Fact]
    public void A_press_on_a_teleport_point_moves_the_shooter_there_but_not_in_a_pause()
    {
        Vector2 home = Vector2.Zero, away = new(2, -3);
        using var game = TestGame.InLevel("RGB", change: layout => layout with { Teleports = [home, away] });
        // The point the shooter stands on is not shown, so the list changes over after the jump.
        Assert.Equal([away], Shown());

        game.Run(0.5f);
        game.Click(Stage.Camera.WorldToScreen(away.WithZ()));
        Assert.Equal((away, 1, false),
            (game.Shooter.Node.Position.XY(), SaveManager.Record.teleported, PlayerController.flyingBall));
        Assert.Equal([home], Shown());

        // The click below would take the shooter home, but in a pause neither the position nor the
        // counter may change.
        BallChainManager.gamePaused = true;
        game.Click(Stage.Camera.WorldToScreen(home.WithZ()));
        Assert.Equal((away, 1), (game.Shooter.Node.Position.XY(), SaveManager.Record.teleported));

        static IEnumerable<Vector2> Shown() => Stage.FindTagged(Teleporter.Tag).Select(point => point.Position.XY());
    }

    [Fact]
    public void Misses_are_counted_and_teleport_points_stop_neither_shots_nor_the_laser()
    {
        // The second teleport point lies between the shooter and the rock, right in the line of
        // the shot and the laser.
        using var game = TestGame.InLevel("RGB", change: layout => layout with
        {
            Teleports = [Vector2.Zero, new(0, -2)],
            Obstacles = [new(ObstacleKind.Rock, new(0, -5), 0.5f)],
        });
        var laser = PowerUpManager.target.lineRenderer;
        Assert.False(laser.Enabled);
        game.Shooter.Launch(PowerUpManager.target.DrawLine(4));

        game.ShootTowards(-Vector2.UnitY).WaitUntilSettled();
        Assert.Equal((1, 0), (SaveManager.Record.lifelessShot, SaveManager.Record.intoTheVoid));
        Assert.Contains("tap", game.Sounds);
        // The laser ends at the rock's upper edge, -5 + 0.5, and not at the teleport point at -2.
        Assert.Equal(-4.5, laser.Points[1].Y, 0.01);

        game.Shooter.Launch(PowerUpManager.target.DrawLine(60));
        game.ShootTowards(-Vector2.UnitX).WaitUntilSettled();
        Assert.Equal((1, 1), (SaveManager.Record.lifelessShot, SaveManager.Record.intoTheVoid));
        // With nothing in the way the line ends 20 units out. The shot that misses everything
        // counts as into the void, not as shattered.
        Assert.Equal(-20, laser.Points[1].X, 0.01);
        game.RunUntil(() => !laser.Enabled, seconds: 3);
    }

    [Fact]
    public void A_loaded_ball_strikes_nothing()
    {
        // Puts the shooter up where the row passes, so the loaded ball gets the chance to touch
        // it.
        using var game = TestGame.InLevel("RGBYRGBY", change: layout => layout with { Shooter = new(0, 3.2f) });
        game.Run(1);

        Assert.Equal("RGBYRGBY", game.Row);
        Assert.Same(game.Shooter.Node, game.Shooter.ball!.Parent);
    }

    /// <summary>
    /// The last number counts shattered shots. A shot that has joined a lane can't shatter or join
    /// another, and one that has shattered can't join.
    /// </summary>
    [Theory]
    [InlineData("lane,rock", "GRB", "GB", 0)]
    [InlineData("rock,lane", "GB", "GB", 1)]
    [InlineData("other,lane", "GB", "GRB", 0)]
    public void Of_the_contacts_in_one_step_the_first_decides(string contacts, string row, string otherRow, int shattered)
    {
        using var game = TestGame.InLevel("GB", otherRow: "GB",
            change: layout => layout with { Obstacles = [new(ObstacleKind.Rock, new(3, 0), 0.5f)] });
        // Fired away from both lanes and the rock, so the only contacts are those reported below.
        var shot = game.ShootTowards(-Vector2.UnitX).Shooter.ball!.Get<PlayerBall>();
        foreach (var name in contacts.Split(','))
        {
            var other = name == "rock" ? Physics.ColliderAt(new(3, 0))!.Node : game.Field.Lanes[name == "lane" ? 0 : 1].balls[0];
            // All contacts are reported without a step between them. Each point lies 0.3 to the
            // left of the centre, which is behind the ball, so the red joins after the G.
            shot.Strike(new(other.Get<CircleCollider>(), other.Position.XY() - new Vector2(0.3f, 0)));
        }
        game.WaitUntilSettled();

        Assert.Equal((row, otherRow, shattered),
            (game.Row, TestGame.RowOf(game.Field.Lanes[1]), SaveManager.Record.lifelessShot));
    }

    [Fact]
    public void The_shooter_loads_only_colours_on_the_board_or_any_if_there_is_none()
    {
        using var game = TestGame.InLevel("GY");
        // Nothing is fired yet: the twelve shots run when the assertion walks the sequence. Each
        // misses and brings a newly drawn ball.
        var loaded = Enumerable.Range(0, 12)
            .Select(_ => BallType.Of(game.ShootTowards(-Vector2.UnitX).WaitUntilSettled().Shooter.ball!));
        Assert.Equal([Green, Yellow], loaded.Distinct().Order());

        // A rainbow is not a colour to draw from, so none is left on the board, and the shooter
        // must still get a ball.
        game.Lane.balls.ForEach(ball => ball.Get<BallType>().type = Rainbow);
        Assert.True(game.ShootTowards(-Vector2.UnitX).WaitUntilSettled().Shooter.IsReady);
    }

    [Fact]
    public void The_rainbow_goes_to_the_ball_in_flight_but_not_to_one_that_has_shattered()
    {
        using var game = TestGame.InLevel("G",
            change: layout => layout with { Obstacles = [new(ObstacleKind.Rock, new(2.3f, -2), 0.5f)] });
        // The ball is in flight when the rainbow arrives, so it changes that one and lands as *.
        game.ShootAt(ball: 0, ahead: -0.1f);
        LevelManager.onPowerUpRainbow!();
        Assert.Equal("G*", game.WaitUntilSettled().Row);

        var shattered = game.ShootTowards(new(2.3f, -2)).Shooter.ball!;
        game.RunUntil(() => !shattered.IsLive);
        LevelManager.onPowerUpRainbow();
        game.WaitUntilSettled();
        // The shattered ball was green, the one colour left on the board, and must stay so. The
        // rainbow goes to the ball loaded after it.
        Assert.Equal((Green, Rainbow), (BallType.Of(shattered), BallType.Of(game.Shooter.ball!)));
        Assert.Same(game.Shooter.RainbowSprite, game.Shooter.ballIndicatorUI.Sprite);
    }
}
