namespace Tumbletrail.Game.Training;

/// <summary>Lights up under a pointer's fingertip as it sinks, since a hand that only shrinks hardly reads as touching.</summary>
/// <param name="hovering">The pointer's scale in the air.</param>
/// <param name="touching">Its scale on the screen.</param>
public sealed class TouchMark(Picture pointer, float hovering, float touching) : Component
{
    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        var depth = Math.Clamp((hovering - pointer.Node.LocalScale.X) / (hovering - touching), 0, 1);
        Box.AnchoredPosition = pointer.Box.AnchoredPosition;
        Node.Get<Group>().Alpha = pointer.Node.Active ? depth * pointer.Color.A : 0;
    }
}
