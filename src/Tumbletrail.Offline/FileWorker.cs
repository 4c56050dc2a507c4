using System.Runtime.ExceptionServices;

namespace Tumbletrail.Offline;

/// <summary>One store's file work, one request after another, on a background thread of its own.</summary>
/// <remarks>
/// A file that never opens, such as a named pipe, holds this store up for good, since no thread can be woken from such
/// an open. The game's deadlines count its requests as failed. They queue behind the stuck one rather than each
/// getting a thread that would stick too, so a stuck store costs one thread however often the game tries again; and a
/// background thread never keeps the program from ending.
/// </remarks>
sealed class FileWorker(string store)
{
    /// <summary>A worker with nothing to do lets its thread go, so that a run that is over holds none.</summary>
    static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(1);

    readonly Queue<Action> jobs = [];
    int unfinished;
    bool serving;

    /// <summary>Does <paramref name="work"/> on the worker, and gives its result to <paramref name="answer"/> on the main thread.</summary>
    /// <remarks>What the work throws is thrown on the main thread instead, where the engine logs it.</remarks>
    public void Do<T>(Func<T> work, Action<T> answer)
    {
        // Taken now, so that an answer, or a line the work logs, after this run has ended never reaches the next one.
        var mainThread = Application.MainThread;
        var log = Log.Target;
        Add(() =>
        {
            using var lines = log.Enter();
            try
            {
                var result = work();
                mainThread.Post(_ => answer(result), null);
            }
            catch (Exception failure)
            {
                mainThread.Post(_ => ExceptionDispatchInfo.Throw(failure), null);
            }
        });
    }

    public void Do(Action work) => Do(() =>
    {
        work();
        return true;
    }, _ => { });

    /// <param name="end">In <see cref="Environment.TickCount64"/>'s milliseconds.</param>
    public bool Settle(long end)
    {
        lock (jobs)
        {
            while (unfinished > 0)
            {
                var left = end - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(jobs, (int)left))
                    return unfinished == 0;
            }
            return true;
        }
    }

    void Add(Action job)
    {
        lock (jobs)
        {
            jobs.Enqueue(job);
            unfinished++;
            Monitor.PulseAll(jobs);
            if (serving)
                return;
            serving = true;
        }
        new Thread(Serve) { IsBackground = true, Name = store }.Start();
    }

    void Serve()
    {
        while (Next() is { } job)
        {
            job();
            lock (jobs)
            {
                unfinished--;
                Monitor.PulseAll(jobs);
            }
        }
    }

    Action? Next()
    {
        lock (jobs)
        {
            while (jobs.Count == 0)
            {
                if (!Monitor.Wait(jobs, IdleTime) && jobs.Count == 0)
                {
                    serving = false;
                    return null;
                }
            }
            return jobs.Dequeue();
        }
    }
}
