/*
 * Turns the raw pointer state into hovering, clicks, wheel turns and drags. Route does the work:
 * it looks for the topmost box under the pointer, takes the nearest fitting Clickable and
 * ScrollStack from that box's parents, and carries a press in held and dragged until the release.
 * While a blocker is in the set, the hit is null, so nothing new can be hovered, pressed or
 * scrolled by wheel.
 */
namespace Tumbletrail.Engine;

/// <summary>Finds what the pointer is over and turns presses into clicks and drags.</summary>
internal sealed class PointerRouter
{
    const float DragThreshold = 24;

    readonly HashSet<Blocker> blockers = [];
    bool overBox;
    Vector2 pressPoint;
    Vector2 lastPoint;
    Clickable? held;
    ScrollStack? dragged;

    public bool IsBlocked => blockers.Count > 0;
    public bool IsOverUi => overBox || IsBlocked;
    public Clickable? Hovered { get; private set; }
    /// <summary>
    /// Moving off the held clickable makes this null, and moving back restores it, because held
    /// itself is kept.
    /// </summary>
    public Clickable? Pressed => held == Hovered ? held : null;

    public static Box? HitTest(List<Canvas> canvases, Vector2 point)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (HitTest(canvases[i].Node, point) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>
    /// Blocks overlap: with two outstanding, disposing one leaves the pointer blocked. Disposing
    /// the same one twice removes nothing more.
    /// </summary>
    public IDisposable Block()
    {
        var blocker = new Blocker(this);
        blockers.Add(blocker);
        return blocker;
    }

    public void Route(InputQueue input, List<Canvas> canvases)
    {
        var hit = IsBlocked ? null : HitTest(canvases, input.Position);
        overBox = IsBlocked || hit is not null;
        Hovered = hit?.FindInParents<Clickable>() is { CanBeClicked: true } clickable ? clickable : null;

        if (input.Wheel != 0)
            hit?.FindInParents<ScrollStack>()?.TurnWheel(input.Wheel);
        if (input.Pressed)
            (held, dragged, pressPoint) = (Hovered, hit?.FindInParents<ScrollStack>(), input.Position);
        else if (input.Held && dragged is not null)
            Drag(dragged, input.Position);
        // Must follow Drag, which scrolls by the difference between this frame's point and the
        // last one.
        lastPoint = input.Position;

        if (input.Escaped)
            PressWayBack(canvases);
        if (!input.Released)
            return;
        // Read before held is cleared, since Pressed depends on it.
        var clicked = input.Cancelled ? null : Pressed;
        (held, dragged) = (null, null);
        if (clicked is not null)
            Log.Guard(clicked, static it => it.Click());
    }

    /// <summary>Said in the log, since a key leaves no trace on the screen where it does nothing.</summary>
    void PressWayBack(List<Canvas> canvases)
    {
        if (IsBlocked || EscapeKey.WayBack(canvases) is not { } wayBack)
        {
            Log.Info("Escape: there is no way back here.");
            return;
        }
        Log.Info($"Escape presses {wayBack.Node.Name}.");
        Log.Guard(wayBack, static it => it.Click());
    }

    void Drag(ScrollStack stack, Vector2 point)
    {
        stack.ScrollBy(point.Y - lastPoint.Y);
        // Measured from the press point, so slow drags add up. At exactly 24 the press still
        // counts; beyond it held is gone for good, and returning to the start does not bring the
        // click back.
        if (Vector2.Distance(point, pressPoint) > DragThreshold)
            held = null;
    }

    static Box? HitTest(Node node, Vector2 point)
    {
        // A clipping box hides its children outside its bounds; without clipping, a child that
        // sticks out can still be hit.
        if (node is not Box { IsLive: true } box || (box.Clips && !box.Covers(point)))
            return null;
        for (var i = box.Children.Count - 1; i >= 0; i--)
        {
            if (HitTest(box.Children[i], point) is { } hit)
                return hit;
        }
        return box.CatchesPointer && box.Covers(point) ? box : null;
    }

    sealed class Blocker(PointerRouter router) : IDisposable
    {
        public void Dispose() => router.blockers.Remove(this);
    }
}
