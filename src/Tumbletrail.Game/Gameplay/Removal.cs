namespace Tumbletrail.Game.Gameplay;

/// <summary>A matched run on its way out. It follows its balls while other shots and removals shift the row.</summary>
internal sealed class Removal
{
    readonly List<int> doomed = [];

    public bool HasBalls => doomed.Count > 0;

    /// <summary>The index of the ball behind the one taken last, where a chain reaction may begin.</summary>
    public int Gap { get; private set; }

    public bool Claims(int index) => doomed.Contains(index);

    public void Claim(IEnumerable<int> indices) => doomed.AddRange(indices.Order());

    public int TakeRearmost()
    {
        Gap = doomed[^1];
        doomed.RemoveAt(doomed.Count - 1);
        return Gap;
    }

    /// <summary>Every ball from that index on has moved by <paramref name="places"/>.</summary>
    public void Shift(int from, int places)
    {
        for (var i = 0; i < doomed.Count; i++)
        {
            if (doomed[i] >= from)
                doomed[i] += places;
        }
        if (Gap >= from)
            Gap += places;
    }
}
