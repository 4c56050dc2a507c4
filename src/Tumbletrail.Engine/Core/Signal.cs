namespace Tumbletrail.Engine;

/// <summary>An event that a scene wires up: its listeners run in the order added.</summary>
public sealed class Signal
{
    Action? listeners;

    public Signal(params ReadOnlySpan<Action> listeners)
    {
        foreach (var listener in listeners)
            Add(listener);
    }

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    public void Clear() => listeners = null;

    public void Raise() => listeners?.Invoke();
}
