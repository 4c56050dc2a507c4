namespace Tumbletrail.Game.Screens.Splash;

/// <summary>Rolls a ball down a trail from the horizon to the viewer's feet, over and over.</summary>
public sealed class TumblingBall : Component
{
    const float FarScale = 0.04f;
    const float NearScale = 1.2f;
    const float LapSeconds = 4.6f;

    /// <summary>The share of a lap in which the ball grows out of nothing.</summary>
    const float Entrance = 0.06f;

    public required SpriteDisplay ball;

    /// <summary>From a height in the world to the trail's x there.</summary>
    public required KeyedCurve trail;

    public required float horizon;

    /// <summary>How far below the horizon the ball is at its full size.</summary>
    public required float fullSizeDepth;

    /// <summary>Laps done; a ball that starts below zero waits its turn.</summary>
    public float laps;

    Vector2 scrolled;

    protected override void OnEnable() => Place();

    protected override void OnUpdate()
    {
        var before = Node.LocalPosition.XY();
        laps += Clock.Delta / LapSeconds;
        var scale = Place();

        var step = Node.LocalPosition.XY() - before;
        if (step.Y >= 0)
            return;
        scrolled -= step / scale;
        ball.Material!.SetVector(RollingMaterial.Direction, new(-step.Normalized(), 0, 0));
        ball.Material.SetVector(RollingMaterial.Offset, new(scrolled, 0, 0));
    }

    /// <summary>Growing by the same factor every second keeps the gaps in step with the balls' size.</summary>
    float Place()
    {
        var along = Math.Max(laps, 0) % 1;
        var scale = FarScale * MathF.Pow(NearScale / FarScale, along);
        var y = horizon - fullSizeDepth * scale;
        (Node.LocalPosition, Node.LocalScale) = (new(trail.At(y), y, 0), new(scale * Math.Min(along / Entrance, 1)));
        return scale;
    }
}
