/*
 * Covers the path the balls follow: the curve through the markers, the lookup of a position by
 * distance, where a track begins and how the camera is fitted. The curve and the lookup are
 * checked as plain calculations, the others in a simulated scene. The last test runs the separate
 * prototype, in which a BallManager makes balls from a template and sends them along a Path.
 */
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Gameplay.Dormant;
using Tumbletrail.Scenes.Level;

namespace Tumbletrail.Tests.Gameplay;

public class TrackTests
{
    [Fact]
    public void The_curve_has_twenty_points_to_a_marker_and_ends_in_a_little_hook()
    {
        var curve = Common.GetPointOnSpline([Vector3.Zero, new(10, 0, 0)]);

        // Each marker gives twenty points, so index 20 is the second marker itself. The twenty
        // from there on are the hook, which runs out to 10.74 and comes back to 10.012.
        Assert.Equal((40, 0f, 10f), (curve.Count, curve[0].X, curve[20].X));
        Assert.Equal(10.74, curve.Max(point => point.X), 0.01);
        Assert.Equal(10.012, curve[^1].X, 0.001);
    }

    [Fact]
    public void The_table_of_lengths_finds_what_a_walk_along_the_track_would()
    {
        var random = new Random(1);
        // So small a grid often repeats a point, which gives stretches of length zero for the
        // lookup to cope with.
        List<Vector3> points = [.. Enumerable.Range(0, 60).Select(_ => new Vector3(random.Next(3), random.Next(2), 0))];
        var track = new Track(points);

        // Starts before the track and ends beyond it, so both ends are tested: a negative distance
        // gives the first point, one past the end the last.
        for (var distance = -1f; distance < track.Length + 1; distance += 0.25f)
            Assert.True(track.At(distance).Position.IsAt(Walk(distance)), $"at {distance}");
        Assert.Equal((points[^1], Vector3.Zero), track.At(track.Length + 1));
        // A single point makes no stretch to walk along, so the result is the default and not that
        // point.
        Assert.Equal(default, new Track([Vector3.One]).At(1));

        Vector3 Walk(float distance)
        {
            var walked = 0f;
            foreach (var (from, to) in points.Zip(points.Skip(1)))
            {
                var length = Vector3.Distance(from, to);
                // A stretch of length zero would divide by zero, so its start is returned instead.
                if (walked + length >= distance)
                    return length == 0 ? from : Vector3.Lerp(from, to, Math.Clamp((distance - walked) / length, 0, 1));
                walked += length;
            }
            return points[^1];
        }
    }

    /// <summary>
    /// The first start moves out to the left and the second down past the bottom, each keeping its
    /// other coordinate. The third is far enough out already and stays.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -4.95f, 0)]
    [InlineData(3.6f, -7.7f, 3.6f, -8.8f)]
    [InlineData(-4.5f, 2, -4.5f, 2)]
    public void A_track_that_would_start_in_view_starts_beyond_the_nearest_edge(float x, float y, float startX, float startY)
    {
        using var game = TestGame.OnField(TestGame.FieldWith(new LaneLayout([new(x, y), new(3, 3)], 5, 1, 3)));

        Assert.Equal(0, Vector3.Distance(new(startX, startY, 0), game.Lane.waypoints[0]), 0.001);
    }

    /// <summary>
    /// The size is half the view's height. On a 9:16 screen a width of 18 needs 9 / (9 / 16) = 16,
    /// while a width of 4 would need less than 8, so the 8 stays.
    /// </summary>
    [Theory]
    [InlineData(18, 16)]
    [InlineData(4, 8)]
    public void The_camera_fit_only_ever_widens_the_view(float width, float size)
    {
        using var game = TestGame.In(_ => { });
        Stage.Add(new Node().With(new OrthographicCameraScaler
        {
            orthographicCamera = Stage.Camera,
            leftBorder = new Node().At(-width / 2, 0),
            rightBorder = new Node().At(width / 2, 0),
        }));

        Assert.Equal(size, Stage.Camera.Size, 0.001);
        game.ExpectError("Missing components!");
    }

    [Fact]
    public void Prototype_balls_line_up_follow_the_track_and_vanish_at_its_end()
    {
        var template = new Template(() => new Node().With(new SpriteDisplay(null), new Ball { speed = 9 }));
        var manager = new BallManager { numBalls = 3, ballPrefab = template };
        using var game = TestGame.In(scene => manager.path = scene.Add(new Node())
            .Holding(new Node().At(0, 1), new Node().At(0, 3)).With(manager).Attach(new Game.Gameplay.Path()));
        // Before they move, the balls stand one unit apart beside the path.
        Assert.Equal([0, 1, 2], manager.balls.Select(ball => ball.Position.X));

        game.RunUntil(() => manager.balls[2].Position.Y >= 3);
        // The balls remain in the manager's list after they have vanished, so each is asked
        // whether it still exists.
        game.RunUntil(() => !manager.balls.Exists(ball => ball.Exists));
    }
}
