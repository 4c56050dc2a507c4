namespace Tumbletrail.Engine;

/// <summary>A piece of behaviour on a node, driven by the engine through the callbacks it overrides.</summary>
public abstract class Component : IOnNode
{
    public Node Node { get; internal set; } = null!;

    /// <summary>The node as a rectangle, for components that live on a canvas.</summary>
    public Box Box => Node as Box ?? throw new InvalidOperationException($"{this} is not on a canvas.");

    /// <summary>A disabled component gets no callbacks and is not drawn; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (IsCreated)
                Lifecycle.Settle([this]);
        }
    } = true;

    /// <summary>False from the moment the component or its node is marked for destruction.</summary>
    public bool Exists => !IsDoomed && Node is { Exists: true };

    internal bool IsDoomed { get; private set; }
    internal bool IsCreated { get; set; }
    internal bool IsAwake { get; set; }
    internal bool HadFirstFrame { get; set; }
    internal bool IsListed { get; set; }

    /// <summary>Routines remember this number and end when it moves on.</summary>
    internal int RoutineEra { get; private set; }

    /// <summary>Runs the routine's first step at once, and the later ones until it ends or the node is deactivated.</summary>
    public Routine Launch(Steps steps) => Runtime.Current.Routines.Launch(this, steps);

    public void StopRoutines() => RoutineEra++;

    public Routine CallAfter(float seconds, Action action) => Launch(Calls(seconds, null, action));

    public Routine CallEvery(float interval, Action action, float firstAfter) => Launch(Calls(firstAfter, interval, action));

    /// <summary>Marks this component alone; it is removed from its node at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;
        IsDoomed = true;
        Runtime.Current.Lifecycle.DestroyLater(this);
    }

    public override string ToString() => $"{Node?.Name} ({GetType().Name})";

    /// <summary>Once, when the node is first live. All that wake together are created before any is enabled.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the first update, when everything that woke with this component has been created.</summary>
    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnContact(Contact contact) { }

    /// <summary>This node's collider and <paramref name="other"/> began to overlap, and one of them is a trigger.</summary>
    protected internal virtual void OnTriggerEnter(CircleCollider other) { }

    protected internal virtual void OnFocusChanged(bool focused) { }

    protected internal virtual void OnPauseChanged(bool paused) { }

    protected internal virtual void OnQuit() { }

    static Steps Calls(float firstAfter, float? interval, Action action)
    {
        for (float? delay = firstAfter; delay is { } seconds; delay = interval)
        {
            yield return Wait.Seconds(seconds);
            Log.Guard(action);
        }
    }
}
