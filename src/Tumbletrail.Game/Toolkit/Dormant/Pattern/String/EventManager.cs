/*
 * Passes every call to one static registry keyed by string, separate from the one for enum events.
 * An event needs no declaring, and invoking a name without listeners does nothing.
 */
namespace Orvik.Pattern.EventManager.String;

/// <summary>Events by name, for the whole run. Letter case matters.</summary>
public static class EventManager
{
    static readonly Registry<string> events = new();

    public static void Add(string eventName, Delegate listener) => events.Add(eventName, listener);

    public static void Remove(string eventName, Delegate listener) => events.Remove(eventName, listener);

    public static void Clear(string eventName) => events.Clear(eventName);

    public static void Invoke(string eventName, params object?[] args) => events.Invoke(eventName, args);
}
