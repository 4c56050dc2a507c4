/*
 * Measures the layout of each listed level against what play needs, then plays the numbered levels
 * in a Trial. Walk turns a lane's markers into points one Stride apart along its curve, and Gap
 * gives the shortest distance from a place to such points. FaultsOf and GivesFalseAlarm judge a
 * lane by those sampled points, so a change to Stride alters what they measure. Layouts is a lazy
 * query that calls LevelFile again whenever a test enumerates it.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Playtest.Levels;
using Tumbletrail.Scenes.Level;

namespace Tumbletrail.Tests.Level;

public class LevelDesignTests
{
    const float Ball = 2 * Balls.Radius;
    /// <summary>
    /// Also turns a count of points into a length: 250 points pass as 25 units.
    /// </summary>
    const float Stride = 0.1f;
    const float HalfView = 4.5f;
    const float Hud = 6.5f;

    /// <summary>Places closer than this along a track are one stretch of it.</summary>
    const int StridesInStretch = 22;

    /// <summary>Their lanes are too short to end sooner, and have no room to bend away.</summary>
    static readonly string[] LevelsWithFalseAlarm = ["Level223", "Level38", "Level319"];

    /// <summary>
    /// A level without a number is its world's competition, which is loaded by world alone.
    /// </summary>
    static IEnumerable<(string Scene, World World, int? Number, LevelLayout Layout)> Layouts => LevelScene.Levels.Select(it =>
        (it.Scene, it.World, it.Number,
            it.Number is { } number ? LevelFile.Load(it.World, number) : LevelFile.LoadCompetition(it.World)));

    [Fact]
    public void Every_track_is_laid_as_the_play_needs_it() =>
        Assert.Empty(Layouts.SelectMany(level => FaultsOf(level.Layout).Select(fault => $"{level.Scene}: {fault}")));

    /// <summary>
    /// The comparison is by order, so LevelsWithFalseAlarm has to follow LevelScene.Levels, and a
    /// level that stops giving a false alarm must leave the list.
    /// </summary>
    [Fact]
    public void A_skull_opens_only_for_the_final_approach() => Assert.Equal(LevelsWithFalseAlarm,
        Layouts.Where(level => level.Layout.Lanes.Any(GivesFalseAlarm)).Select(level => level.Scene));

    [Fact]
    public void Each_world_brings_its_own_features_and_none_too_early() => Assert.All(Layouts, level =>
    {
        var (_, world, number, layout) = level;
        // One row per world, picked by its index: index 0 allows 3 to 4 colours, index 3 allows 5
        // to 6. A further world needs a row here.
        var (least, most) = new[] { (3, 4), (4, 5), (5, 5), (5, 6) }[world.Index];
        Assert.All(layout.Lanes, lane => Assert.InRange(lane.Colours, least, most));
        Assert.InRange(layout.Lanes.Count, 1, world.Index < World.Desert.Index ? 1 : 2);

        // The tutorial on teleport points comes with the canyon's fourth level.
        if (world == World.Jungle || (world == World.Canyon && number <= 4))
            Assert.Equal(world == World.Canyon && number == 4, layout.Teleports.Count > 0);
    });

    // Any new use of chance in the game deals other balls, so one unlucky seed must not fail a level.
    [Fact]
    public void Every_level_is_won() => Assert.All(LevelScene.Levels.Where(level => level.Number is not null), level =>
        Assert.Contains(Enumerable.Range(1, 3), seed =>
        {
            // A loss only leads on to the next seed, and the first win ends the search. An error
            // fails the level at once, whatever other seeds would give.
            var (result, errors) = new Trial(level.Scene, "sharp", seed).Run();
            Assert.Empty(errors);
            return result.Won;
        }));

    /// <summary>
    /// Each measure must reach its floor, so an upper limit has to be turned round. Last markers
    /// 1.5 apart lack 0.5 of being 2 apart and pass; at 1.95 they lack 0.05, under the Stride of
    /// 0.1, and fail.
    /// </summary>
    static IEnumerable<string> FaultsOf(LevelLayout layout)
    {
        var tracks = layout.Lanes.Select(Walk).ToList();
        Vector2[] spots = [layout.Shooter, .. layout.Teleports];
        return layout.Lanes.Zip(tracks).SelectMany((it, lane) =>
        {
            var (markers, track) = (it.First.Markers, it.Second);
            // Arrays compare by reference, so this leaves out the lane's own track even if another
            // has equal points.
            Vector2[] others = [.. tracks.Where(other => other != track).SelectMany(other => other)];
            // Drops only the run-in from outside the view. A point that strays to the side later
            // is still measured.
            var inView = track.SkipWhile(point => Math.Abs(point.X) > HalfView - Balls.Radius);
            // Looks ahead only, since an earlier point has already been measured against this one.
            // The first point compared is 22 strides on, 2.2 units along the track; nearer ones
            // would break the 0.8 floor merely by being neighbours.
            var gaps = track.Select((point, i) => Gap(point, track.Skip(i + StridesInStretch).Concat(others)));
            var ballsApart = (int)MathF.Round(Ball / Stride);
            (string What, float Is, float Least)[] measures =
            [
                ("the start's distance from the view", Math.Abs(track[0].X) - HalfView, 1),
                ("the room at the sides", inView.Min(point => HalfView - Math.Abs(point.X)), Balls.Radius),
                ("the room to the HUD", track.Min(point => Hud - Math.Abs(point.Y)), Balls.Radius),
                ("the length", track.Length * Stride, 25),
                ("the end's distance from other stretches", Gap(track[^1], [.. track[..^StridesInStretch], .. others]), 1),
                ("what the last two markers lack of being 2 apart", 2 - Vector2.Distance(markers[^1], markers[^2]), Stride),
                ("the gap between stretches", gaps.Min(), 0.8f),
                ("the distance of neighbours in a bend", track.Zip(track.Skip(ballsApart), Vector2.Distance).Min(), 0.95f * Ball),
                ("the distance from the shooter's spots", spots.Min(spot => Gap(spot, track)), 1.3f),
                .. layout.Obstacles.Select(it => ("the distance from an obstacle", Gap(it.At, track) - it.Radius, Balls.Radius)),
            ];
            return measures.Where(it => it.Is < it.Least)
                .Select(it => $"lane {lane + 1}: {it.What} is {it.Is}, under {it.Least}");
        });
    }

    /// <summary>
    /// Skips to the first point at which the skull is open and looks for a closed one after it.
    /// Far, near, far is a false alarm; far, near is not.
    /// </summary>
    static bool GivesFalseAlarm(LaneLayout lane) => Walk(lane)
        .Select(front => Vector2.Distance(front, lane.Markers[^1]) <= Lane.SkullOpensWithin * Ball)
        .SkipWhile(open => !open)
        .Contains(false);

    /// <summary>
    /// The count is cut to whole strides: a length of 25.05 gives 250 points, the last at 24.9.
    /// </summary>
    static Vector2[] Walk(LaneLayout lane)
    {
        var track = new Track(Common.GetPointOnSpline([.. lane.Markers.Select(marker => marker.WithZ())]));
        return [.. Enumerable.Range(0, (int)(track.Length / Stride)).Select(step => track.At(step * Stride).Position.XY())];
    }

    /// <summary>
    /// With nothing to compare, as near the end of a single lane, the result is the largest float
    /// and so passes as no fault.
    /// </summary>
    static float Gap(Vector2 from, IEnumerable<Vector2> points) =>
        points.Select(point => Vector2.Distance(from, point)).DefaultIfEmpty(float.MaxValue).Min();
}
