namespace Tumbletrail.Playtest;

// Everything here goes through the same input queue as a real mouse and keyboard. Points are screen points.
public partial class HeadlessGame
{
    /// <summary>The buttons and toggles that a click on their middle would reach right now.</summary>
    public static IEnumerable<Clickable> Reachable => Stage.FindAll<Clickable>().Where(IsReachable);

    public static bool IsReachable(Clickable target) =>
        target.CanBeClicked && !Input.IsBlocked
        && Input.UiAt(target.Box.ScreenBounds.Center)?.FindInParents<Clickable>() == target;

    public static bool CanClick(string name) => FirstReachable(name) is not null;

    /// <summary>Of the named buttons that can be clicked now, the one whose name is given first.</summary>
    public static Clickable? FirstReachable(params string[] names) => Stage.FindAll<Clickable>()
        .Where(it => names.Contains(it.Node.Name) && IsReachable(it)).MinBy(it => Array.IndexOf(names, it.Node.Name));

    public void Press(Vector2 point)
    {
        Runtime.Input.PressMouse(point);
        Step();
    }

    public void Move(Vector2 point)
    {
        Runtime.Input.MoveMouse(point);
        Step();
    }

    public void Release(Vector2 point)
    {
        Runtime.Input.ReleaseMouse(point);
        Step();
    }

    public void Click(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>Waits, as a player would, until a button or toggle of that name can be clicked, and clicks it.</summary>
    public void Click(string name, float patience = 15)
    {
        Clickable? target = null;
        RunUntil(() => (target = FirstReachable(name)) is not null, patience, $"'{name}' can be clicked");
        Click(target!.Box.ScreenBounds.Center);
    }

    /// <summary>Clicks the <see cref="FirstReachable"/> of these and returns its name; null if there is none.</summary>
    public string? TryClick(params string[] names)
    {
        if (FirstReachable(names) is not { } target)
            return null;
        Click(target.Box.ScreenBounds.Center);
        return target.Node.Name;
    }

    /// <summary>Presses Escape, which presses the screen's own way back if it has one.</summary>
    public void Escape()
    {
        Runtime.Input.PressEscape();
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
            Move(Vector2.Lerp(from, to, (float)i / frames));
        Release(to);
    }
}
