namespace Tumbletrail.Engine;

/// <summary>A switch with two looks. Its handler runs only when the player flips it, never when code does.</summary>
public sealed class Toggle(Node onLook, Node offLook, Action<bool> flipped) : Clickable
{
    /// <summary>When set, the toggles of which exactly one is on, this one among them.</summary>
    public IReadOnlyList<Toggle>? Rivals { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            ShowState();
            foreach (var rival in value && Rivals is not null ? Rivals : [])
            {
                if (rival != this)
                    rival.IsOn = false;
            }
        }
    }

    protected internal override void OnCreate() => ShowState();

    internal override void Click()
    {
        IsOn = Rivals is not null || !IsOn;
        flipped(IsOn);
    }

    void ShowState() => (onLook.Active, offLook.Active) = (IsOn, !IsOn);
}
