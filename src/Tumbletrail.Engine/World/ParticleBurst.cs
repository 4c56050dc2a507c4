namespace Tumbletrail.Engine;

/// <summary>A handful of sprites thrown out from the node at its creation. The node goes when the last has faded.</summary>
/// <remarks>Ranges are (least, most), in world units and seconds.</remarks>
public sealed class ParticleBurst(params Sprite[] sprites) : WorldDrawable
{
    Particle[] particles = [];
    float age;

    public int Count { get; init; } = 10;
    public (float Min, float Max) Speed { get; init; } = (1, 3);
    public (float Min, float Max) Life { get; init; } = (0.4f, 0.7f);
    public (float Min, float Max) Size { get; init; } = (0.15f, 0.3f);

    /// <summary>A particle's size at its end, as a multiple of its size at birth.</summary>
    public float EndScale { get; init; } = 0.3f;

    /// <summary>The fastest spin, in degrees a second either way.</summary>
    public float Spin { get; init; }

    public float Gravity { get; init; }

    protected internal override void OnCreate()
    {
        particles = new Particle[Count];
        for (var i = 0; i < Count; i++)
        {
            // Each gets a slice of the circle, so that no burst comes out lopsided.
            var angle = (i + Rng.Range(0f, 1f)) * 360 / Count;
            var velocity = Vectors.FromDegrees(angle) * Draw(Speed);
            particles[i] = new(Rng.Pick(sprites), velocity, Draw(Life), Draw(Size), angle, Rng.Range(-Spin, Spin));
        }

        static float Draw((float Min, float Max) range) => Rng.Range(range.Min, range.Max);
    }

    protected internal override void OnUpdate()
    {
        age += Clock.Delta;
        if (age >= Life.Max)
            Node.Destroy();
    }

    internal override void Draw(Painter painter, Bounds visible, Matrix3x2 view)
    {
        var origin = Node.Position.XY() - Vector2.UnitY * Gravity * age * age / 2;
        var restingSize = new Vector2(Size.Max * Math.Max(1, EndScale));
        foreach (var particle in particles)
        {
            var progress = age / particle.Life;
            if (progress >= 1)
                continue;
            var slowing = progress * (1 - progress / 2);
            painter.Matrix = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle + particle.Spin * age))
                * Matrix3x2.CreateTranslation(origin + particle.Velocity * particle.Life * slowing) * view;
            var place = Bounds.Around(Vector2.Zero, new(particle.Size * float.Lerp(1, EndScale, 2 * slowing)));
            var color = Color with { A = Color.A * Math.Min(1, 2 * (1 - progress)) };
            painter.Draw(particle.Sprite, place, restingSize, color, Blend, snap: false);
        }
    }

    readonly record struct Particle(Sprite Sprite, Vector2 Velocity, float Life, float Size, float Angle, float Spin);
}
