using static Tumbletrail.Game.Gameplay.BallType;

namespace Tumbletrail.Game.Gameplay;

/// <summary>Finds the run of balls that belongs with a given one.</summary>
public static class MatchSearch
{
    public const int ShortestMatch = 3;

    /// <summary>The indices of the run, however short: those in front, those behind, then <paramref name="index"/>.</summary>
    /// <param name="colourAt">A ball's colour, or null where a run cannot go on, as beyond either end of the row.</param>
    public static List<int> RunAround(int index, Func<int, BallTypeEnum?> colourAt) =>
        colourAt(index) is { } colour ? [.. Scan(index, -1, colour, colourAt), .. Scan(index, 1, colour, colourAt), index] : [];

    /// <summary>A ball's colour; null outside the row, and for a ball that is already on its way out.</summary>
    internal static BallTypeEnum? FreeColourAt(int index, List<Node> row, List<Removal> removals) =>
        index < 0 || index >= row.Count || removals.Exists(removal => removal.Claims(index)) ? null : Of(row[index]);

    /// <summary>A rainbow ball joins any run, and the run goes on in whatever colour comes after it.</summary>
    static IEnumerable<int> Scan(int from, int step, BallTypeEnum wanted, Func<int, BallTypeEnum?> colourAt)
    {
        for (var i = from + step; colourAt(i) is { } colour; i += step)
        {
            if (colour != wanted && colour != BallTypeEnum.Rainbow && wanted != BallTypeEnum.Rainbow)
                yield break;
            wanted = colour;
            yield return i;
        }
    }
}
