namespace Tumbletrail.Game.Screens.Start;

/// <summary>Tells when its node appears and disappears, for scenery that goes with the node but cannot be its child.</summary>
public sealed class WhileShown(Action<bool> changed) : Component
{
    protected override void OnEnable() => changed(true);

    protected override void OnDisable() => changed(false);
}
