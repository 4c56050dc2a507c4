namespace Tumbletrail.Engine;

/// <summary>A button. What its scene wired to it stays; <see cref="Actions"/> is for code to change as it goes.</summary>
public sealed class Button(Action? wired = null) : Clickable
{
    public Signal Actions { get; } = new();

    /// <summary>Whether Escape presses it, and before which others.</summary>
    public WayBack WayBack { get; set; }

    internal override void Click()
    {
        wired?.Invoke();
        Actions.Raise();
    }
}
