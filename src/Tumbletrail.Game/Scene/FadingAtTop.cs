namespace Tumbletrail.Game.Scene;

/// <summary>Fades the group on its box away as the box rises, so that the screen's top edge never cuts through it.</summary>
/// <param name="distance">How far below the edge the box's top is when it begins to fade.</param>
public sealed class FadingAtTop(float distance) : Component
{
    protected override void OnUpdate()
    {
        var room = Screen.Height - Box.ScreenBounds.Max.Y;
        Node.Get<Group>().Alpha = Math.Clamp(room / distance, 0, 1);
    }
}
