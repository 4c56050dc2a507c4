namespace Tumbletrail.Engine;

/// <summary>Takes the host's input events and deals them out so that every press and release gets a frame of its own.</summary>
/// <remarks>Positions are screen points: canvas units from the lower left corner of the picture.</remarks>
public sealed class InputQueue
{
    const long Mouse = long.MinValue;

    readonly Queue<Touch> events = new();
    readonly List<Touch> touches = [];
    readonly HashSet<char> keys = [];
    long? primary;
    float pendingWheel;
    int pendingEscapes;

    internal Vector2 Position { get; private set; } = new(-1);
    internal bool Pressed { get; private set; }
    internal bool Released { get; private set; }
    internal bool Cancelled { get; private set; }
    internal bool Held => primary is not null;
    internal float Wheel { get; private set; }
    internal bool Escaped { get; private set; }
    internal IReadOnlyList<Touch> Touches => touches;

    public void MoveMouse(Vector2 position) => events.Enqueue(new(Mouse, position, TouchPhase.Moved));

    public void PressMouse(Vector2 position) => events.Enqueue(new(Mouse, position, TouchPhase.Began));

    public void ReleaseMouse(Vector2 position) => events.Enqueue(new(Mouse, position, TouchPhase.Ended));

    public void TurnWheel(float notches) => pendingWheel += notches;

    /// <summary>Each press gets a frame of its own, so that two quick ones pause and resume rather than pause twice.</summary>
    public void PressEscape() => pendingEscapes++;

    public void Touch(Touch touch) => events.Enqueue(touch);

    /// <summary>Keys are named by their upper-case letter.</summary>
    public void SetKey(char key, bool held) => _ = held ? keys.Add(key) : keys.Remove(key);

    internal bool IsKeyHeld(char key) => keys.Contains(key);

    /// <summary>The window no longer hears of releases, so whatever is held is let go.</summary>
    internal void ReleaseAll()
    {
        events.Clear();
        keys.Clear();
        pendingEscapes = 0;
        foreach (var touch in touches)
            events.Enqueue(touch with { Phase = TouchPhase.Cancelled });
        if (primary == Mouse)
            events.Enqueue(new(Mouse, Position, TouchPhase.Cancelled));
    }

    internal void BeginFrame()
    {
        (Pressed, Released, Cancelled) = (false, false, false);
        (Wheel, pendingWheel) = (pendingWheel, 0);
        Escaped = pendingEscapes > 0;
        pendingEscapes -= Escaped ? 1 : 0;
        touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with { Phase = TouchPhase.Resting };

        var dragged = false;
        while (events.TryPeek(out var next))
        {
            // The game must see where a flick went before it sees the release.
            if (dragged && next.IsOver)
                break;
            Apply(events.Dequeue());
            if (next.Phase != TouchPhase.Moved)
                break;
            dragged |= Held;
        }
    }

    void Apply(Touch change)
    {
        if (change.Id != Mouse)
            TrackFinger(change);
        if (change.Phase == TouchPhase.Began && primary is null)
            (primary, Pressed) = (change.Id, true);
        if (change.Id == (primary ?? Mouse))
            Position = change.Position;
        if (change.IsOver && change.Id == primary)
            (primary, Released, Cancelled) = (null, true, change.Phase == TouchPhase.Cancelled);
    }

    void TrackFinger(Touch change)
    {
        var index = touches.FindIndex(touch => touch.Id == change.Id);
        if (index >= 0)
            touches[index] = change;
        else if (change.Phase == TouchPhase.Began)
            touches.Add(change);
    }
}
