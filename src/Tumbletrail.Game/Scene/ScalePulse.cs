using Tumbletrail.Game.Toolkit.Easing;

namespace Tumbletrail.Game.Scene;

/// <summary>Grows a box or a world node towards a scale and back, from the moment it is enabled.</summary>
public sealed class ScalePulse : Component
{
    public Vector3 targetScale = new(1.5f, 1.2f, 1);

    /// <summary>Seconds for each direction.</summary>
    public float timeToScale = 1;

    public float startDelay = 2;

    /// <summary>Whether a pulse shrinks back; without it the node stays at the target scale.</summary>
    public bool loop = true;

    public bool onlyOnce;
    public EasingSelector EasingMethod = new();

    Vector3 originalScale;
    Routine? pulse;

    protected override void OnEnable()
    {
        originalScale = Node.LocalScale;
        pulse = Launch(PulseScale(targetScale, timeToScale, loop, onlyOnce, startDelay));
    }

    protected override void OnDisable()
    {
        pulse?.Stop();
        Node.LocalScale = originalScale;
    }

    Steps PulseScale(Vector3 target, float duration, bool shrinks, bool once, float delay)
    {
        yield return Wait.Seconds(delay);
        if (!shrinks && !once)
        {
            Log.Warning("Both loop and onlyOnce are false. Exiting coroutine without scaling.");
            yield break;
        }

        // The directions are not nested routines, so that an endless pulse allocates nothing.
        for (var growing = true; ; growing = !growing)
        {
            var (from, to) = growing ? (originalScale, target) : (target, originalScale);
            for (var t = 0f; t < duration; t += Clock.Delta)
            {
                Node.LocalScale = Vector3.Lerp(from, to, Math.Clamp(EasingMethod.Ease(t / duration), 0, 1));
                yield return Wait.Frame;
            }
            Node.LocalScale = to;

            // Repeating a pulse that takes no time would never give the frame back.
            if (growing ? !shrinks : once || duration <= 0)
                yield break;
        }
    }
}
