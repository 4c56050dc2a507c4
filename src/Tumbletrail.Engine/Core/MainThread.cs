using System.Collections.Concurrent;

namespace Tumbletrail.Engine;

/// <summary>Brings service callbacks and task continuations back to the frame loop.</summary>
internal sealed class MainThread : SynchronizationContext
{
    readonly ConcurrentQueue<Action> posted = new();

    public void Post(Action action) => posted.Enqueue(action);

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
