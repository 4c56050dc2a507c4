using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Scenes.Level;

/// <summary>The lie of a level, for finding where scenery has room.</summary>
internal sealed class FieldPlan
{
    public const float SkullZoom = 0.9f;

    const float Stride = 0.15f;
    const float PadRadius = 1.05f;
    const float SkullRadius = 0.85f;
    const int Bearings = 72;

    readonly Vector2[] trackPoints;
    readonly List<(Vector2 At, float Radius)> fittings;

    /// <summary>From each of the shooter's spots, how far the first track lies on each bearing; 0 where there is none.</summary>
    readonly (Vector2 Spot, float[] Ranges)[] views;

    public FieldPlan(LevelLayout layout)
    {
        Tracks = [.. layout.Lanes.Select(lane =>
            new Track(Common.GetPointOnSpline([.. lane.Markers.Select(marker => marker.WithZ())])))];
        trackPoints = [.. Tracks.SelectMany(Walk).Select(step => step.Position.XY())];
        fittings =
        [
            .. layout.ShooterSpots.Select(spot => (spot, PadRadius)),
            .. layout.Lanes.Select(lane => (lane.Markers[^1] + SkullOffset, SkullRadius)),
            .. layout.Obstacles.Select(obstacle => (obstacle.At, obstacle.Radius + 0.2f)),
        ];
        views = [.. layout.ShooterSpots.Select(spot => (spot, RangesFrom(spot)))];
    }

    public static Bounds View { get; } = Bounds.Around(Vector2.Zero, Screen.Size * Art.Pixel);

    /// <summary>The part of the view that the HUD leaves free.</summary>
    public static Bounds Open { get; } = Bounds.Around(Vector2.Zero, new(View.Size.X, 13));

    /// <summary>From the end of a track to the middle of its skull, so that the balls run into the mouth.</summary>
    public static Vector2 SkullOffset => new(0, 20 * Art.Pixel * SkullZoom);

    public IReadOnlyList<Track> Tracks { get; }

    /// <summary>Even steps along a track, stopping short of the little hook at its very end.</summary>
    public static IEnumerable<(Vector3 Position, Vector3 Direction)> Walk(Track track) =>
        Enumerable.Range(0, (int)(track.Length / Stride)).Select(step => track.At(step * Stride));

    public float DistanceToTrack(Vector2 point)
    {
        var nearest = float.MaxValue;
        foreach (var trackPoint in trackPoints)
            nearest = Math.Min(nearest, Vector2.DistanceSquared(point, trackPoint));
        return MathF.Sqrt(nearest);
    }

    /// <summary>The radius of the largest disc there that touches no track, shooter's spot, skull or obstacle.</summary>
    public float RoomAt(Vector2 point) => Math.Min(
        DistanceToTrack(point) - Groove.HalfWidth,
        fittings.Min(fitting => Vector2.Distance(point, fitting.At) - fitting.Radius));

    /// <summary>Whether shots cross the point on their way to a track. Anything tall there would pass for an obstacle.</summary>
    public bool IsUnderFire(Vector2 point) =>
        views.Any(view => Vector2.Distance(view.Spot, point) < view.Ranges[BearingOf(point - view.Spot)]);

    static int BearingOf(Vector2 direction) => (int)((direction.Degrees() + 360) / 360 * Bearings) % Bearings;

    float[] RangesFrom(Vector2 spot)
    {
        var ranges = new float[Bearings];
        foreach (var way in trackPoints.Select(point => point - spot).OrderByDescending(way => way.Length()))
            ranges[BearingOf(way)] = way.Length();
        return ranges;
    }
}
