/*
 * Drives components through their callbacks, using the flags on Component as its state. Refresh
 * and Settle react to changes by creating, waking or putting to sleep; the Run methods work off
 * first frames, updates and queued destruction. Flags are set before the callback they belong to,
 * so a callback that leads back here does not set off the same one twice.
 */
namespace Tumbletrail.Engine;

/// <summary>Takes components from creation through their frames to destruction.</summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// May still hold sleeping components until RunUpdates clears them out; IsListed tells whether
    /// a component is in it.
    /// </summary>
    readonly List<Component> running = [];
    readonly Queue<Component> awaitingFirstFrame = new();
    readonly Queue<Node> doomedNodes = new();
    readonly Queue<Component> doomedComponents = new();

    /// <summary>Wakes or puts to sleep whatever a change to the node's switch or place concerns.</summary>
    public static void Refresh(Node node)
    {
        if (node.IsLive == node.ShouldBeLive)
            return;
        var affected = new List<Component>();
        node.SpreadLiveness(affected);
        // Done before Settle, so the old routines have already ended when OnDisable runs.
        if (!node.IsLive)
            affected.ForEach(component => component.StopRoutines());
        Settle(affected);
    }

    /// <summary>Each callback may switch other nodes, so every step looks at the state afresh.</summary>
    public static void Settle(List<Component> components)
    {
        foreach (var component in components)
        {
            if (component.IsCreated || !component.Node.IsLive || !component.Exists)
                continue;
            component.IsCreated = true;
            Log.Guard(component, static it => it.OnCreate());
        }
        foreach (var component in components)
        {
            // An awake component that is marked for destruction fits neither branch and stays
            // awake until RunDestruction.
            if (!component.IsCreated || !component.Enabled || !component.Node.IsLive)
                Sleep(component);
            else if (component.Exists && !component.IsAwake)
                Runtime.Current.Lifecycle.Wake(component);
        }
    }

    public void DestroyLater(Node node) => doomedNodes.Enqueue(node);

    public void DestroyLater(Component component) => doomedComponents.Enqueue(component);

    public void RunFirstFrames()
    {
        while (awaitingFirstFrame.TryDequeue(out var component))
        {
            // One that fell asleep before its turn is dropped here, and Wake queues it again. One
            // queued twice is skipped the second time through HadFirstFrame.
            if (component.HadFirstFrame || !component.IsAwake || !component.Exists)
                continue;
            component.HadFirstFrame = true;
            Log.Guard(component, static it => it.OnFirstFrame());
        }
    }

    public void RunUpdates()
    {
        // The test also updates IsListed, so a sleeper that is removed here can be added again by
        // Wake.
        running.RemoveAll(static component => !(component.IsListed = component.IsAwake));
        // The count is fixed beforehand, so a component woken during the updates is appended and
        // waits for the next call.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i] is { IsAwake: true, HadFirstFrame: true, Exists: true } component)
                Log.Guard(component, static it => it.OnUpdate());
        }
    }

    public void Broadcast(Action<Component> notice)
    {
        foreach (var component in running.ToArray())
        {
            if (component is { IsAwake: true, Exists: true })
                Log.Guard(component, notice);
        }
    }

    public void RunDestruction()
    {
        while (doomedComponents.TryDequeue(out var component))
        {
            // Ends before it is detached, so OnDisable and OnDestroy still run with the component
            // on its node.
            End(component);
            component.Node.Detach(component);
        }
        while (doomedNodes.TryDequeue(out var node))
        {
            node.Unlink();
            Refresh(node);
            // Listed first, since OnDestroy may change the tree. A component reached twice,
            // through a doomed parent and a doomed child, gets OnDestroy once because End clears
            // IsCreated.
            foreach (var component in node.Subtree().SelectMany(part => part.Components).ToList())
                End(component);
        }
    }

    void Wake(Component component)
    {
        component.IsAwake = true;
        // One that slept and woke again since the last RunUpdates is still listed, and adding it
        // would update it twice a frame.
        if (!component.IsListed)
            running.Add(component);
        component.IsListed = true;
        if (!component.HadFirstFrame)
            awaitingFirstFrame.Enqueue(component);
        Log.Guard(component, static it => it.OnEnable());
    }

    static void Sleep(Component component)
    {
        if (!component.IsAwake)
            return;
        component.IsAwake = false;
        Log.Guard(component, static it => it.OnDisable());
    }

    static void End(Component component)
    {
        component.StopRoutines();
        Sleep(component);
        // What was never created gets no OnDestroy.
        if (!component.IsCreated)
            return;
        component.IsCreated = false;
        Log.Guard(component, static it => it.OnDestroy());
    }
}
