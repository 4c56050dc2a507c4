namespace Tumbletrail.Playtest.Players;

/// <summary>A player who weighs every shot on offer, and prefers a wide target to a slightly better sliver.</summary>
/// <param name="doubt">By how many degrees the player expects to be off.</param>
/// <param name="worthMoving">How much better a shot from a teleport point must be. A plain match is worth 1.</param>
public abstract class Marksman(float doubt, float worthMoving) : Player
{
    /// <summary>A row this far from its skull is no worry yet.</summary>
    const float SafeRoom = 12;

    readonly float[] scatter = Bell(doubt / Sight.DegreesPerBearing);

    public override Vector2? ChooseSpot(Board board, float delay)
    {
        if (!Board.TeleportPoints.Any())
            return null;
        var survey = new Survey(this, board, delay);
        var (worth, spot) = Board.TeleportPoints.Select(spot => (survey.BestFrom(spot).Worth, spot)).MaxBy(it => it.Worth);
        return worth > survey.BestFrom(board.Shooter).Worth + worthMoving ? spot : null;
    }

    public override float? Aim(Board board, float delay) => new Survey(this, board, delay).BestFrom(board.Shooter).Degrees;

    /// <summary>From 0 for a row that is far from its skull to 1 for one that has reached it.</summary>
    protected static float DangerOf(Row row) => Math.Clamp(1 - row.Room / SafeRoom, 0, 1);

    /// <summary>What it is worth to land at that place in the row, where a plain match is 1 and a lost shot 0.</summary>
    protected abstract float Worth(Row row, int place, Outcome outcome);

    static float[] Bell(float width)
    {
        var half = (int)MathF.Ceiling(2 * width);
        float[] heights = [.. Enumerable.Range(-half, 2 * half + 1).Select(i => MathF.Exp(-i * i / (2 * width * width)))];
        var sum = heights.Sum();
        return Array.ConvertAll(heights, height => height / sum);
    }

    float Expect(float[] worths, int bearing)
    {
        var expected = 0f;
        for (var i = 0; i < scatter.Length; i++)
            expected += scatter[i] * worths[Sight.Wrap(bearing + i - scatter.Length / 2)];
        return expected;
    }

    /// <summary>One look at the board, in which no place is weighed twice.</summary>
    sealed class Survey(Marksman player, Board board, float delay)
    {
        /// <summary>Of two equal shots the one nearer the front wins, by this much for each place.</summary>
        const float Preference = 0.001f;

        const float Hair = Preference / 10;

        readonly List<Row> rows = board.Rows();
        readonly Dictionary<(Row?, int), float> known = [];

        /// <summary>No angle when no ball can be reached.</summary>
        public (float? Degrees, float Worth) BestFrom(Vector2 spot)
        {
            var worths = Array.ConvertAll(new Sight(board, rows, spot, delay).Landings, WorthOf);
            if (Array.TrueForAll(worths, worth => worth == 0))
                return (null, 0);

            var (best, bestWorth) = (0, float.MinValue);
            for (var bearing = 0; bearing < Sight.Bearings; bearing++)
            {
                if (player.Expect(worths, bearing) is var worth && worth > bestWorth + Hair)
                    (best, bestWorth) = (bearing, worth);
            }

            // The middle of a target, and not the edge where it first looks as good.
            var width = 0;
            while (width < Sight.Bearings / 2 && player.Expect(worths, best + width + 1) > bestWorth - Hair)
                width++;
            return ((best + width / 2f) * Sight.DegreesPerBearing, bestWorth);
        }

        float WorthOf((Row? Row, int Place) landing)
        {
            if (landing is not ({ } row, var place))
                return 0;
            if (!known.TryGetValue(landing, out var worth))
                known[landing] = worth = player.Worth(row, place, row.Runs.Insert(place, board.Loaded)) - Preference * place;
            return worth;
        }
    }
}
