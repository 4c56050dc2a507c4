/*
 * Runs small scenes of circle colliders to check contacts, triggers, spatial queries and the
 * effect of compiling in the background. Shots fly without gravity, and their Witness writes what
 * they meet into the shared story list, which the tests compare after stepping the game. Positions
 * are checked against sums of the radii.
 */
namespace Tumbletrail.Tests.Engine;

public class PhysicsTests
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so this starts out empty; only
    /// repeated shots within one test need to clear it.
    /// </summary>
    readonly List<string> story = [];

    static Node Disc(string name, float y, ColliderKind kind = ColliderKind.Solid) =>
        new Node(name).At(0, y).With(new CircleCollider { Radius = 0.3f, Kind = kind });

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(5f)]
    public void A_shot_passes_triggers_and_stops_at_a_solid_that_moved_into_its_way(float frameTime)
    {
        // The wall starts 4 to the side of the shot's path and is moved into it after the first
        // frame.
        var wall = Disc("wall", 6).At(4, 6);
        var shot = Disc("shot", 0).With(new PhysicsBody { GravityScale = 0, Velocity = new(0, 10) }, new Witness("shot", story));
        using var game = TestGame.In(scene => scene.Add(new Node().Holding(shot, wall,
            Disc("spot", 1, ColliderKind.QueryOnly), Disc("target", 2, ColliderKind.Trigger), Disc("off", 3).Hidden())));
        game.Step(1, frameTime);
        wall.At(0, 6);
        game.Step(60, frameTime);

        Assert.Equal(["shot entered target", "shot hit wall"], story[2..]);
        // The centres stop two radii apart: 6 - 0.3 - 0.3 = 5.4.
        Assert.Equal(5.4f, shot.Position.Y, tolerance: 0.03f);
    }

    [Fact]
    public void A_trigger_that_shrinks_round_a_shot_reports_it_once()
    {
        var target = Disc("target", 2, ColliderKind.Trigger);
        var shot = Disc("shot", 0).With(new PhysicsBody { GravityScale = 0, Velocity = new(0, 5) }, new Witness("shot", story));
        using var game = TestGame.In(scene => scene.Add(new Node().Holding(shot, target)));
        for (var scale = 3f; scale > 0; scale -= 0.05f)
        {
            target.Scaled(scale);
            game.Step();
        }

        Assert.Equal(["shot entered target"], story[2..]);
    }

    [Fact]
    public void Queries_follow_scale_and_position_and_skip_the_ignored_layer()
    {
        var (near, far) = (Disc("near", 2, ColliderKind.QueryOnly), Disc("far", 5));
        near.Layer = "Skipped";
        using var game = TestGame.In(scene => scene.Add(new Node().Holding(near, far)));

        Assert.Same(near, Physics.ColliderAt(new(0, 2.2f))?.Node);
        // The ray passes over the disc at 2 because its layer is ignored, and meets the far one at
        // its lower edge, 5 - 0.3 = 4.7.
        Assert.Equal(4.7f, Physics.Raycast(Vector2.Zero, Vector2.UnitY, 20, "Skipped")!.Value.Point.Y, tolerance: 0.001f);

        near.Scaled(0);
        far.At(3, 0).Scaled(2);
        Assert.Null(Physics.ColliderAt(new(0, 2)));
        // Doubled, the radius is 0.6 and the disc reaches x = 3.6; at its first size it would end
        // at 3.3 and miss this point.
        Assert.Same(far, Physics.ColliderAt(new(3.5f, 0))?.Node);
    }

    [Fact]
    public void Compiling_ahead_beside_play_leaves_every_shot_where_it_would_land()
    {
        var warming = Precompiling.Start(typeof(PhysicsTests).Assembly);
        var landings = new List<(float Y, int Contacts)>();
        do
            landings.Add(FastShotLanding());
        while (!warming.IsCompleted);
        // This shot is fired once compiling is over, and serves as the measure for those fired
        // beside it.
        landings.Add(FastShotLanding());

        Assert.True(warming.IsCompletedSuccessfully, warming.Exception?.ToString());
        Assert.Equal(1, landings[^1].Contacts);
        Assert.All(landings, landing => Assert.Equal(landings[^1], landing));
    }

    /// <summary>Quick enough to cross the wall within a frame, so the library has to find the moment of impact.</summary>
    (float Y, int Contacts) FastShotLanding()
    {
        story.Clear();
        var shot = Disc("shot", 0).With(new PhysicsBody { GravityScale = 0, Velocity = new(0, 50) }, new Witness("shot", story));
        using var game = TestGame.In(scene => scene.Add(new Node().Holding(shot, Disc("wall", 6))));
        game.Step(30);
        return (shot.Position.Y, story.Count(line => line == "shot hit wall"));
    }
}
