namespace Tumbletrail.Game.Gameplay;

/// <summary>The skull at the end of a track, which opens when balls come near.</summary>
public sealed class SkullController : Component
{
    public Node OpenedState = null!;
    public Node ClosedState = null!;
    public State state;

    public enum State { Closed, Opened }

    public void Open() => Show(State.Opened);

    public void Close() => Show(State.Closed);

    /// <summary>Opens or closes it, and tells whether it has opened just now.</summary>
    public bool Follow(bool open)
    {
        var opens = open && state == State.Closed;
        Show(open ? State.Opened : State.Closed);
        return opens;
    }

    protected override void OnFirstFrame() => Close();

    void Show(State shown)
    {
        state = shown;
        (OpenedState.Active, ClosedState.Active) = (shown == State.Opened, shown == State.Closed);
    }
}
