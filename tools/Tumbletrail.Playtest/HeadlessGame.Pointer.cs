namespace Tumbletrail.Playtest;

// Everything here goes through the same input queue as a real mouse. Points are screen points.
public partial class HeadlessGame
{
    /// <summary>The buttons and toggles that a click on their middle would reach right now.</summary>
    public static IEnumerable<Clickable> Reachable => Stage.FindAll<Clickable>().Where(IsReachable);

    public static bool IsReachable(Clickable target) =>
        target.CanBeClicked && !Input.IsBlocked && Input.UiAt(target.Box.ScreenBounds.Center)?.FindInParents<Clickable>() == target;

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
        RunUntil(() => (target = Reachable.FirstOrDefault(it => it.Node.Name == name)) is not null, patience, $"'{name}' can be clicked");
        Click(target!.Box.ScreenBounds.Center);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
            Move(Vector2.Lerp(from, to, (float)i / frames));
        Release(to);
    }
}
