namespace Tumbletrail.Engine;

/// <summary>The size to rasterise something at, which holds still while the thing pulses, shrinks or grows back.</summary>
internal struct RestingSize
{
    const float Leeway = 1.3f;

    Vector2 held;

    public Vector2 Follow(Vector2 size, Vector3 scale)
    {
        var wanted = size * Math.Max(1, Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y)));
        if (wanted.X > held.X * Leeway || wanted.Y > held.Y * Leeway)
            held = wanted;
        return held;
    }
}
