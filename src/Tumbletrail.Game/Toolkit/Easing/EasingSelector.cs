namespace Tumbletrail.Game.Toolkit.Easing;

/// <summary>A scene's choice of curve: one of the named ones, or a keyed curve of its own.</summary>
public sealed class EasingSelector(EasingChoice.EasingType type = default) : EasingChoice
{
    public EasingType type = type;

    /// <summary>Only read while the type is <c>Custom</c>.</summary>
    public KeyedCurve curve = new();

    public float Ease(float x) => Evaluate(type, curve, x);
}
