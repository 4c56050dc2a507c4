namespace Tumbletrail.Playtest.Players;

/// <summary>Where a shot from one spot would land, on every bearing, allowing for the time that it flies.</summary>
public sealed class Sight
{
    public const float DegreesPerBearing = 0.5f;
    public const int Bearings = (int)(360 / DegreesPerBearing);

    static readonly Vector2[] Directions =
        [.. Enumerable.Range(0, Bearings).Select(bearing => Vectors.FromDegrees(bearing * DegreesPerBearing))];

    readonly Vector2 from;
    readonly float[] ranges = new float[Bearings];

    /// <param name="delay">The seconds until the shot leaves.</param>
    public Sight(Board board, List<Row> rows, Vector2 from, float delay)
    {
        this.from = from;
        Array.Fill(ranges, float.MaxValue);
        var (muzzle, ballSize) = (board.Muzzle, rows[0].BallSize);
        foreach (var (at, radius) in board.Obstacles)
            Add(null, 0, at, Vector2.Zero, radius + ballSize / 2);
        foreach (var row in rows)
        {
            for (var ball = 0; ball < row.Runs.Balls; ball++)
            {
                var flight = (Vector2.Distance(from, row.Foresee(ball, delay).At) - muzzle - ballSize) / board.ShotSpeed;
                var (at, heading) = row.Foresee(ball, delay + flight);
                Add(row, ball, at, heading, ballSize);
            }
        }
    }

    /// <summary>By bearing, the row that takes the shot and the place in it; no row where the shot is lost.</summary>
    public (Row? Row, int Place)[] Landings { get; } = new (Row?, int)[Bearings];

    public static int Wrap(int bearing) => (bearing + Bearings) % Bearings;

    /// <summary>Notes something that stops any shot whose middle comes within <paramref name="reach"/> of it.</summary>
    void Add(Row? row, int ball, Vector2 at, Vector2 heading, float reach)
    {
        var way = at - from;
        var (middle, spread) = (way.Degrees(), float.RadiansToDegrees(MathF.Asin(Math.Min(1, reach / way.Length()))));
        for (var i = (int)MathF.Ceiling((middle - spread) / DegreesPerBearing); i * DegreesPerBearing <= middle + spread; i++)
        {
            var bearing = Wrap(i);
            var along = Vector2.Dot(way, Directions[bearing]);
            var range = along - MathF.Sqrt(Math.Max(0, reach * reach - way.LengthSquared() + along * along));
            if (range >= ranges[bearing])
                continue;
            var behind = Vector2.Dot(Directions[bearing] * range - way, heading) < 0;
            (ranges[bearing], Landings[bearing]) = (range, (row, behind ? ball + 1 : ball));
        }
    }
}
