using System.Collections.Concurrent;

namespace Tumbletrail.Engine;

/// <summary>Brings service callbacks and task continuations back to the frame loop.</summary>
internal sealed class MainThread : SynchronizationContext
{
    readonly ConcurrentQueue<Action> posted = new();
    readonly AutoResetEvent arrived = new(false);
    readonly int thread = Environment.CurrentManagedThreadId;

    /// <summary>Whether this is the thread that the game runs on, which made it.</summary>
    public bool IsCurrent => Environment.CurrentManagedThreadId == thread;

    /// <summary>Set by every post, from whichever thread, so that a host that waits for an answer wakes when it comes.</summary>
    public WaitHandle Arrived => arrived;

    public void Post(Action action)
    {
        posted.Enqueue(action);
        arrived.Set();
    }

    public override void Post(SendOrPostCallback callback, object? state) => Post(() => callback(state));

    public void RunPosted()
    {
        // What these calls post in turn waits for the next frame.
        for (var due = posted.Count; due > 0 && posted.TryDequeue(out var action); due--)
            Log.Guard(action);
    }

    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
