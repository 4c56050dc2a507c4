// Keep this namespace nested: wherever a namespace called _ is in sight, discards stop compiling.
namespace Tumbletrail.Game.Toolkit.Dormant._.Easing;

/// <summary>The game's curves, and a staircase.</summary>
public abstract class Ease : Toolkit.Easing.Ease
{
    /// <summary>Rounds down to a whole number of equal steps.</summary>
    public static float SteppedEasing(float x, int steps)
    {
        var step = 1f / Math.Max(steps, 1);
        return step * MathF.Floor(x / step);
    }
}
