namespace Tumbletrail.Engine;

/// <summary>This frame's input. The pointer is the mouse with its primary button, or the first finger down.</summary>
public static class Input
{
    /// <summary>The pointer's screen point: canvas units from the lower left corner of the picture.</summary>
    public static Vector2 Pointer => Queue.Position;

    public static bool Pressed => Queue.Pressed;
    public static bool Held => Queue.Held;
    public static bool Released => Queue.Released;

    /// <summary>The fingers on the screen, the earliest first.</summary>
    public static IReadOnlyList<Touch> Touches => Queue.Touches;

    /// <summary>Whether the interface had the pointer as the frame began, so a button that hides itself counts.</summary>
    public static bool IsOverUi => Runtime.Current.Pointer.IsOverUi;

    public static bool IsBlocked => Runtime.Current.Pointer.IsBlocked;

    static InputQueue Queue => Runtime.Current.Input;

    public static bool IsKeyHeld(char key) => Queue.IsKeyHeld(key);

    /// <summary>The topmost box that catches the pointer at a screen point, or null.</summary>
    public static Box? UiAt(Vector2 point) => PointerRouter.HitTest(Runtime.Current.Graph.Canvases, point);

    /// <summary>The button that Escape would press now, or null: the way back that a click could reach.</summary>
    public static Button? WayBack => IsBlocked ? null : EscapeKey.WayBack(Runtime.Current.Graph.Canvases);

    /// <summary>Until the result is disposed of, nothing can be clicked and the pointer counts as over the interface.</summary>
    public static IDisposable Block() => Runtime.Current.Pointer.Block();
}
