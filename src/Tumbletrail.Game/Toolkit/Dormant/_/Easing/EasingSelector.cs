using Tumbletrail.Game.Toolkit.Easing;

namespace Tumbletrail.Game.Toolkit.Dormant._.Easing;

/// <summary>The selector that a <see cref="Curve"/> holds.</summary>
public sealed class EasingSelector : EasingChoice
{
    public EasingType type;
    public KeyedCurve animationCurve = new();

    public float Ease(float x) => Evaluate(type, animationCurve, x);

    /// <summary>Always null: the named curves are formulas and have no keys to hand out.</summary>
    public KeyedCurve? GenerateCurve() => null;
}
