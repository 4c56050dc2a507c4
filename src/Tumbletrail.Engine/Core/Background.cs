namespace Tumbletrail.Engine;

/// <summary>
/// Work for a run on a thread of its own. A task keeps its fault to itself until someone looks, and nobody waits for
/// this work, so a fault in it is handed to the run, where it ends the game as a fault of the frame's own would.
/// </summary>
public static class Background
{
    /// <summary>Runs the work on the pool, watched.</summary>
    public static Task Run(Action work) => Watch(Task.Run(work));

    /// <summary>Hands the task's fault, should it come, to the run going on now, whenever it comes.</summary>
    public static Task Watch(Task task)
    {
        task.ContinueWith(static (done, run) => ((Runtime)run!).Fault(done.Exception!.InnerExceptions[0]), LogTarget.Run,
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return task;
    }
}
