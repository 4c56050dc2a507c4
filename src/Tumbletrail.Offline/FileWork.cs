namespace Tumbletrail.Offline;

/// <summary>
/// The services' file work, done away from the game as a real service does its work: each store has a worker that
/// serves its requests in order on a thread of its own, and posts each answer to the main thread.
/// </summary>
public sealed class FileWork
{
    readonly List<FileWorker> workers = [];

    /// <summary>Waits until the work handed over so far has been done and answered, for runs that replay from a seed.</summary>
    /// <returns>False when some store was still busy as the time ran out.</returns>
    public bool Settle(TimeSpan patience)
    {
        var end = Environment.TickCount64 + (long)patience.TotalMilliseconds;
        var settled = true;
        lock (workers)
        {
            // Without a closure, since it runs after every frame of a playtest.
            foreach (var worker in workers)
                settled &= worker.Settle(end);
        }
        return settled;
    }

    internal FileWorker For(string store)
    {
        var worker = new FileWorker(store);
        lock (workers)
            workers.Add(worker);
        return worker;
    }
}
