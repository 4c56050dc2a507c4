namespace Tumbletrail.Game.Gameplay;

/// <summary>Deals the colours of a lane, as values from 0 to the number of colours less one.</summary>
public static class ColourDraw
{
    const int LongestRun = 2;

    /// <summary>Random colours, never three alike in a row unless there is only one, and their number of runs.</summary>
    public static (List<int> Sequence, int Runs) Draw(int length, int colours)
    {
        var sequence = new List<int>(length);
        var (previous, runLength, runs) = (-1, 0, 0);
        while (sequence.Count < length)
        {
            var colour = Rng.Range(0, colours);
            if (colour == previous && runLength >= LongestRun && colours > 1)
                continue;
            (runLength, runs) = colour == previous ? (runLength + 1, runs) : (1, runs + 1);
            sequence.Add(previous = colour);
        }
        return (sequence, runs);
    }

    /// <summary>Writes each colour that the draw missed over an inner entry.</summary>
    public static void Complete(List<int> sequence, int colours)
    {
        // A missing colour differs from every neighbour, so the first inner entry always takes it.
        foreach (var missing in Enumerable.Range(0, colours).Except(sequence).ToList())
        {
            if (sequence.Count > 2)
                sequence[1] = missing;
        }
    }
}
