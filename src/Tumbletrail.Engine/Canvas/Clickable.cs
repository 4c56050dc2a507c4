namespace Tumbletrail.Engine;

/// <summary>Reacts when the pointer is pressed and released on its box, or on a box inside it that catches the pointer.</summary>
public abstract class Clickable : Component, IStylesSubtree
{
    const float PressedScale = 0.94f;
    const float HoveredScale = 1.03f;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether it swells under the pointer, sinks when pressed and greys when not interactable.</summary>
    public bool ShowsState { get; init; } = true;

    /// <summary>Awake and interactable, and so are all the groups around it.</summary>
    public bool CanBeClicked
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Find<Group>() is { Interactable: false })
                    return false;
            }
            return Interactable && IsAwake && Exists;
        }
    }

    internal abstract void Click();

    void IStylesSubtree.Style(Painter painter, ref Matrix3x2 matrix)
    {
        if (!ShowsState)
            return;
        var pointer = Runtime.Current.Pointer;
        if (!Interactable)
            painter.Shade = Shade.Disabled;
        else if (pointer.Pressed == this)
            painter.Shade = Shade.Pressed;
        if (pointer.Hovered == this)
            matrix = Matrix3x2.CreateScale(pointer.Pressed == this ? PressedScale : HoveredScale, Box.Rect.Center) * matrix;
    }
}
