namespace Tumbletrail.Engine;

/// <summary>A sphere that rolls under a fixed highlight.</summary>
/// <param name="skin">The unshaded surface as a world map: longitude across, latitude down, the same in each third.</param>
/// <param name="gloss">Light and shade, laid over the sphere without turning.</param>
public sealed class RollingMaterial(Sprite skin, Sprite gloss) : Material
{
    /// <summary>How far the surface has scrolled, in world units.</summary>
    public const string Offset = "_AccumulatedOffset";

    /// <summary>The unit direction of the scroll, which is against the direction of travel.</summary>
    public const string Direction = "_AnimateXY";

    // Directions arrive in coarse steps, so the sphere swings towards them instead of jumping.
    const float Steering = 0.2f;

    Vector2 offset;
    Vector2 direction;
    Vector2 heading = Vector2.UnitX;
    float distance;

    /// <summary>Turns the sphere back to how it began, upright and facing the viewer.</summary>
    public void Rewind() => (offset, direction, heading, distance) = (Vector2.Zero, Vector2.Zero, Vector2.UnitX, 0);

    public override Vector4 GetVector(string name) =>
        new(name == Offset ? offset : name == Direction ? direction : default, 0, 0);

    public override void SetVector(string name, Vector4 value)
    {
        var vector = new Vector2(value.X, value.Y);
        if (name == Offset)
        {
            distance += Vector2.Dot(vector - offset, direction);
            offset = vector;
        }
        else if (name == Direction && vector != Vector2.Zero)
        {
            heading = direction == Vector2.Zero ? -vector : Vector2.Lerp(heading, -vector, Steering);
            direction = vector;
        }
    }

    internal override void Draw(Painter painter, Bounds place, Vector2 restingSize, Color tint)
    {
        var upright = painter.Matrix;
        var along = heading.Normalized();
        var frames = SphereFrames.Of(skin, (int)MathF.Round(restingSize.X * painter.PixelsPerUnit.X));
        painter.Matrix = new Matrix3x2(along.X, along.Y, -along.Y, along.X, 0, 0) * upright;
        painter.Draw(frames.At(turns: distance / (MathF.PI * place.Size.X)), place, tint);
        painter.Matrix = upright;
        painter.Draw(gloss, place, restingSize, tint, Blend.Normal, snap: false);
    }
}
