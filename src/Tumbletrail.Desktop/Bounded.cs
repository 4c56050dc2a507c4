namespace Tumbletrail.Desktop;

/// <summary>
/// A write that may never return, as to a pipe that nobody reads or to a disk that has stopped answering, made on a
/// thread of its own and given up after a limit, so that the writer itself never hangs on it.
/// </summary>
/// <remarks>
/// A write given up on still holds its stream, and the next one would wait behind it, so from then on every write here
/// is given up at once.
/// </remarks>
public sealed class Bounded(TimeSpan limit)
{
    volatile bool stuck;

    /// <summary>Whether a write has been given up on.</summary>
    public bool Stuck => stuck;

    /// <returns>False when the write did not end in time, or an earlier one never did.</returns>
    public bool Try(Action write)
    {
        if (stuck)
            return false;
        var writer = new Thread(() => Quietly(write)) { IsBackground = true, Name = "Bounded write" };
        writer.Start();
        if (writer.Join(limit))
            return true;
        stuck = true;
        return false;
    }

    /// <summary>
    /// These writes carry the news of an ending, and a failure in one has nowhere left to be told: a fault here would
    /// only start another ending inside this one.
    /// </summary>
    static void Quietly(Action write)
    {
        try
        {
            write();
        }
#pragma warning disable CA1031 // The catch-all is the point: see above.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }
}
