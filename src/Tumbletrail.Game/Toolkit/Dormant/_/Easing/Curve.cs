namespace Tumbletrail.Game.Toolkit.Dormant._.Easing;

/// <summary>Keeps a choice of curve on a node.</summary>
public sealed class Curve : Component
{
    public EasingSelector easing = new();
}
