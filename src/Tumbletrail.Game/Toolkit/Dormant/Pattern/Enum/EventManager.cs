/*
 * Passes every call to one static registry keyed by Events, so a listener stays until it is
 * removed or its event cleared. Arguments must fit each listener's signature, or the call is
 * logged as failed.
 */
namespace Orvik.Pattern.EventManager.Enum;

public enum Events { TestEvent, OnDiceRollRequested, DragDiceRequest }

/// <summary>Events from a fixed list, for the whole run.</summary>
public static class EventManager
{
    static readonly Registry<Events> events = new();

    public static void Add(Events eventName, Delegate listener) => events.Add(eventName, listener);

    public static void Remove(Events eventName, Delegate listener) => events.Remove(eventName, listener);

    public static void Clear(Events eventName) => events.Clear(eventName);

    public static void Invoke(Events eventName, params object?[] args) => events.Invoke(eventName, args);
}
