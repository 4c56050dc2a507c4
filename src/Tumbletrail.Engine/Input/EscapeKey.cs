namespace Tumbletrail.Engine;

/// <summary>Finds the button that Escape presses: the way back that a click could reach, a panel's before a screen's.</summary>
/// <remarks>It reads what is on the screen, so a panel that is covered, greyed or hidden offers nothing.</remarks>
internal static class EscapeKey
{
    public static Button? WayBack(List<Canvas> canvases)
    {
        Button? best = null;
        for (var i = canvases.Count - 1; i >= 0; i--)
            Visit(canvases[i].Node, canvases, ref best);
        return best;
    }

    /// <summary>The topmost first, so that of two ways back of one kind the one in front wins.</summary>
    static void Visit(Node node, List<Canvas> canvases, ref Button? best)
    {
        if (node is not Box { IsLive: true } box)
            return;
        for (var i = box.Children.Count - 1; i >= 0; i--)
            Visit(box.Children[i], canvases, ref best);
        if (box.Find<Button>() is { } button && button.WayBack > (best?.WayBack ?? Engine.WayBack.None)
            && button.CanBeClicked && IsUncovered(button, canvases))
            best = button;
    }

    /// <summary>Whether a click on its middle would land on it, and not on whatever lies over it.</summary>
    static bool IsUncovered(Button button, List<Canvas> canvases) =>
        PointerRouter.HitTest(canvases, button.Box.ScreenBounds.Center)?.FindInParents<Clickable>() == button;
}
