using Tumbletrail.Game.Toolkit.Easing;

namespace Tumbletrail.Game.Scene;

/// <summary>Rocks a box or a world node and moves it round its place. All wobbles of one speed are in step.</summary>
public sealed class WobbleRectTransform : Component
{
    /// <summary>Radians a second.</summary>
    public float wobbleSpeed = 1;

    /// <summary>The largest tilt, in degrees.</summary>
    public float wobbleAmount = 15;

    /// <summary>In canvas units for a box, in its parent's units for any other node.</summary>
    public float wobbleRadius = 20;

    public bool wobbleVertically = true;
    public bool wobbleHorizontally = true;

    /// <summary>Shapes the sine and the cosine, so it has to cope with -1 to 1.</summary>
    public EasingSelector EasingMethod = new();

    float initialRotation;
    Vector2 initialPosition;
    Routine? wobble;

    protected override void OnEnable() => wobble = Launch(WobbleRoutine());

    protected override void OnDisable()
    {
        wobble?.Stop();
        Node.LocalRotation = initialRotation;
        Node.Place = initialPosition;
    }

    Steps WobbleRoutine()
    {
        (initialRotation, initialPosition) = (Node.LocalRotation, Node.Place);
        while (true)
        {
            var (sin, cos) = MathF.SinCos((float)(Clock.Time * wobbleSpeed % Math.Tau));
            var sideways = wobbleHorizontally ? EasingMethod.Ease(sin) : 0;
            var upwards = wobbleVertically ? EasingMethod.Ease(cos) : 0;
            Node.LocalRotation = initialRotation + wobbleAmount * sin;
            Node.Place = initialPosition + new Vector2(sideways, upwards) * wobbleRadius;
            yield return Wait.Frame;
        }
    }
}
