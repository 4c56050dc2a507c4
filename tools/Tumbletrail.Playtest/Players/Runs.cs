using Tumbletrail.Game.Gameplay;
using static Tumbletrail.Game.Gameplay.BallType;

namespace Tumbletrail.Playtest.Players;

/// <summary>A row as a player thinks of it: runs of one colour, in which to try out a shot.</summary>
public sealed class Runs
{
    readonly List<(BallTypeEnum Colour, int Length)> runs = [];

    public Runs(IEnumerable<BallTypeEnum> balls)
    {
        foreach (var colour in balls)
            Append(colour, 1);
    }

    public int Balls { get; private set; }
    public int Count => runs.Count;

    public int LengthOf(int run) => runs[run].Length;

    /// <summary>What comes of a ball that joins the row at that place, counted from the front.</summary>
    public Outcome Insert(int place, BallTypeEnum colour)
    {
        var (row, joined, start) = (new Runs([]), -1, 0);
        foreach (var run in runs)
        {
            var ahead = Math.Clamp(place - start, 0, run.Length);
            row.Append(run.Colour, ahead);
            start += run.Length;
            if (joined < 0 && place <= start)
                joined = row.Append(colour, 1);
            row.Append(run.Colour, run.Length - ahead);
        }

        var length = row.runs[joined].Length;
        if (length < MatchSearch.ShortestMatch)
            return new(length, Points: 0, row);
        var (first, last, points) = row.Burst(joined, length);
        var left = new Runs([]);
        for (var i = 0; i < row.Count; i++)
            left.Append(row.runs[i].Colour, i < first || i > last ? row.runs[i].Length : 0);
        return new(length, points, left);
    }

    /// <summary>The points for bursting a run once it has grown to a match, and by how many runs that shortens the row.</summary>
    public (int Points, int RunsGone) Promise(int run)
    {
        var (first, last, points) = Burst(run, Math.Max(runs[run].Length + 1, MatchSearch.ShortestMatch));
        return (points, last - first + 1 + (Meet(first - 1, last + 1) ? 1 : 0));
    }

    static int PointsFor(int balls) => PointsManager.minPoints * balls * (balls + 1) / 2;

    /// <summary>Follows a chain reaction outwards, and gives the first and the last run that it takes.</summary>
    (int First, int Last, int Points) Burst(int run, int length)
    {
        var (first, last, points) = (run, run, PointsFor(length));
        for (var multiplier = 2; last + 1 < Count; multiplier++)
        {
            var meet = Meet(first - 1, last + 1);
            length = runs[last + 1].Length + (meet ? runs[first - 1].Length : 0);
            if (length < MatchSearch.ShortestMatch)
                break;
            (first, last, points) = (meet ? first - 1 : first, last + 1, points + multiplier * PointsFor(length));
        }
        return (first, last, points);
    }

    bool Meet(int ahead, int behind) => ahead >= 0 && behind < Count && runs[ahead].Colour == runs[behind].Colour;

    /// <summary>Gives the index of the last run.</summary>
    int Append(BallTypeEnum colour, int length)
    {
        if (Count > 0 && runs[^1].Colour == colour)
            runs[^1] = (colour, runs[^1].Length + length);
        else if (length > 0)
            runs.Add((colour, length));
        Balls += length;
        return Count - 1;
    }
}

/// <summary>What a shot does to a row.</summary>
/// <param name="Joined">The length of the run that the shot becomes part of, itself included.</param>
/// <param name="Left">The row once everything has burst.</param>
public readonly record struct Outcome(int Joined, int Points, Runs Left);
