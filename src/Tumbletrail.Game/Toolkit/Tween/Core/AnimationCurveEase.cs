namespace Orvik.Core;

/// <summary>A keyed curve, kept beside the name of one of the toolkit's own.</summary>
public sealed class AnimationCurveEase
{
    public KeyedCurve? curve;
    public EASE ease;

    public float Evaluate(float time)
    {
        if (curve is not null)
            return curve.At(time);
        Log.Warning("Curve is null. Returning 0.");
        return 0;
    }
}
