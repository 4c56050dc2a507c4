using System.Reflection;

namespace Orvik.Pattern.EventManager;

/// <summary>Listeners of any signature by key, in the order they were added.</summary>
sealed class Registry<TKey> where TKey : notnull
{
    readonly Dictionary<TKey, List<Delegate>> lists = [];

    public void Add(TKey key, Delegate listener)
    {
        if (!lists.TryGetValue(key, out var listeners))
            lists[key] = listeners = [];
        if (listeners.Contains(listener))
            Log.Warning($"Listener for event {key} already exists.");
        else
            listeners.Add(listener);
    }

    public void Remove(TKey key, Delegate listener) => lists.GetValueOrDefault(key)?.Remove(listener);

    public void Clear(TKey key)
    {
        if (lists.Remove(key, out var listeners))
            listeners.Clear();
    }

    /// <summary>A failing listener is logged and passed over. One that changes the key's list makes this throw.</summary>
    public void Invoke(TKey key, object?[] args)
    {
        foreach (var listener in lists.GetValueOrDefault(key) ?? [])
        {
            try
            {
                listener.DynamicInvoke(args);
            }
            catch (Exception exception)
            {
                var failure = exception is TargetInvocationException { InnerException: { } inner } ? inner : exception;
                Log.Error($"Error invoking event handler for {key}: {failure.Message}");
            }
        }
    }
}
