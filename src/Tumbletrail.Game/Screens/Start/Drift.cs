namespace Tumbletrail.Game.Screens.Start;

/// <summary>Carries a cloud or a bird across the screen, and round again. Units are those of the node's parent.</summary>
/// <param name="reach">How far from the middle the node is out of sight.</param>
public sealed class Drift(float speed, float reach) : Component
{
    float start;

    protected override void OnCreate() => start = Node.LocalPosition.X;

    protected override void OnEnable() => OnUpdate();

    // Going by the clock lets the next scene's sky carry on where this one's ends.
    protected override void OnUpdate() =>
        Node.LocalPosition = Node.LocalPosition with { X = (float)Math.IEEERemainder(start + speed * Clock.Time, 2 * reach) };
}
