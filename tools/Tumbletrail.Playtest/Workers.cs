using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Tumbletrail.Playtest;

/// <summary>Spreads jobs over copies of this program, since a process can run only one game at a time.</summary>
public static class Workers
{
    /// <summary>The results, in the order of the jobs.</summary>
    /// <param name="verb">A verb that calls <see cref="Serve"/> with the same two types.</param>
    public static TResult[] Run<TJob, TResult>(string verb, IReadOnlyList<TJob> jobs, int processes)
    {
        var results = new TResult[jobs.Count];
        var waiting = new ConcurrentQueue<int>(Enumerable.Range(0, jobs.Count));
        Task.WaitAll(Enumerable.Range(0, Math.Min(processes, jobs.Count))
            .Select(_ => Task.Factory.StartNew(KeepOneBusy, TaskCreationOptions.LongRunning)));
        return results;

        void KeepOneBusy()
        {
            using var worker = Start(verb);
            while (waiting.TryDequeue(out var index))
            {
                var job = JsonSerializer.Serialize(jobs[index]);
                worker.StandardInput.WriteLine(job);
                var answer = worker.StandardOutput.ReadLine() ?? throw new IOException($"A worker died on {job}.");
                results[index] = JsonSerializer.Deserialize<TResult>(answer)!;
            }
            worker.StandardInput.Close();
            worker.WaitForExit();
        }
    }

    /// <summary>The worker's side: answers each line of its input with a line of its own.</summary>
    public static int Serve<TJob, TResult>(Func<TJob, TResult> work)
    {
        while (Console.ReadLine() is { } job)
            Console.WriteLine(JsonSerializer.Serialize(work(JsonSerializer.Deserialize<TJob>(job)!)));
        return 0;
    }

    static Process Start(string verb) =>
        Process.Start(new ProcessStartInfo("dotnet", [typeof(Workers).Assembly.Location, verb])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
}
