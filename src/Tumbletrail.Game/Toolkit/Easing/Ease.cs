/*
 * Computes each easing curve as a pure function of x, with no state, so that EasingChoice can keep
 * the methods in a table of delegates. In-out curves join two half-length pieces at x = 0.5, and
 * both pieces must give 0.5 there or the motion jumps. The private helpers hold the shapes that
 * several curves share.
 */
using static System.MathF;

namespace Tumbletrail.Game.Toolkit.Easing;

/// <summary>The named curves, from a motion's progress to its eased progress. Neither is limited to 0..1.</summary>
/// <remarks>Abstract instead of static only so that a larger library can inherit the formulas.</remarks>
public abstract class Ease
{
    /// <summary>Makes the back curves overshoot by a tenth.</summary>
    const float Overshoot = 1.70158f;

    /// <summary>The same tenth, for a curve squeezed into half the time.</summary>
    const float HalfOvershoot = 2.5949094f;

    const float ElasticPeriod = 0.3f;
    /// <summary>
    /// A third of a full turn. Multiplied by 10 * x, it gives one swing for each 0.3 of progress.
    /// </summary>
    const float ElasticRate = 2.0943952f;
    /// <summary>
    /// A full turn divided by 4.5. Multiplied by 20 * x, it gives one swing for each 0.225 of
    /// progress.
    /// </summary>
    const float HalfElasticRate = 1.3962635f;
    /// <summary>
    /// This is (11 / 4) squared, so the first fall of BounceOut reaches exactly 1 at x = 4 / 11.
    /// </summary>
    const float BounceSteepness = 7.5625f;

    private protected Ease() { }

    public static float Linear(float x) => x;

    public static float EaseInQuad(float x) => x * x;
    public static float EaseOutQuad(float x) => 1 - Square(1 - x);
    public static float EaseInOutQuad(float x) => x < 0.5f ? 2 * x * x : 1 - 0.5f * Square(2 - 2 * x);
    /// <summary>
    /// Fast, slow in the middle, then fast again: 0.25 gives 0.375, 0.5 gives 0.5 and 0.75 gives
    /// 0.625.
    /// </summary>
    public static float EaseOutInQuad(float x) => x < 0.5f ? 2 * x * (1 - x) : 1 - 2 * (1 - x) * x;

    public static float EaseInCubic(float x) => x * x * x;
    public static float EaseOutCubic(float x) => 1 - Pow(1 - x, 3);
    /// <summary>
    /// The factor is 2 to the power minus one, which brings the first half to 0.5 at the middle: 4
    /// * 0.125 here, 8 * 0.0625 for the quart and 16 * 0.03125 for the quint.
    /// </summary>
    public static float EaseInOutCubic(float x) => x < 0.5f ? 4 * EaseInCubic(x) : 1 - 0.5f * Pow(2 - 2 * x, 3);
    public static float EaseOutInCubic(float x) => OutIn(x, 3);

    public static float EaseInQuart(float x) => x * x * x * x;
    public static float EaseOutQuart(float x) => 1 - Pow(1 - x, 4);
    public static float EaseInOutQuart(float x) => x < 0.5f ? 8 * EaseInQuart(x) : 1 - 0.5f * Pow(2 - 2 * x, 4);
    public static float EaseOutInQuart(float x) => OutIn(x, 4);

    public static float EaseInQuint(float x) => x * x * x * x * x;
    public static float EaseOutQuint(float x) => 1 - Pow(1 - x, 5);
    public static float EaseInOutQuint(float x) => x < 0.5f ? 16 * EaseInQuint(x) : 1 - 0.5f * Pow(2 - 2 * x, 5);

    public static float EaseInSine(float x) => 1 - Cos(x * PI * 0.5f);
    public static float EaseOutSine(float x) => Sin(x * PI * 0.5f);
    public static float EaseInOutSine(float x) => -0.5f * (Cos(x * PI) - 1);
    public static float EaseOutInSine(float x) => x < 0.5f ? 0.5f * Sin(x * PI) : 1 + 0.5f * Sin((1 - x) * -PI);

    // An exponential never quite arrives, so these curves and the elastic ones pin their ends.
    public static float EaseInExpo(float x) => x == 0 ? 0 : float.Exp2((x - 1) * 10);
    /// <summary>
    /// Without the pin, x = 1 would give 1 - 1 / 1024, and the motion would stop just short. The
    /// start needs none, as 1 - 1 is 0.
    /// </summary>
    public static float EaseOutExpo(float x) => x == 1 ? 1 : 1 - float.Exp2(-10 * x);

    /// <summary>
    /// The pinned ends must be matched first, because 0 also fits the second arm, which would give
    /// about 0.0005.
    /// </summary>
    public static float EaseInOutExpo(float x) => x switch
    {
        0 or 1 => x,
        < 0.5f => 0.5f * float.Exp2(20 * x - 10),
        _ => 0.5f * (2 - float.Exp2(10 - 20 * x)),
    };

    /// <summary>
    /// Takes x from -1 to 1; beyond that the root is of a negative number and the result is NaN.
    /// </summary>
    public static float EaseInCirc(float x) => 1 - Sqrt(1 - x * x);
    public static float EaseOutCirc(float x) => Sqrt(1 - Square(x - 1));
    /// <summary>
    /// The + 1 belongs to the second half only, here and in the other curves written this way.
    /// </summary>
    public static float EaseInOutCirc(float x) => 0.5f * (x < 0.5f ? EaseInCirc(2 * x) : Sqrt(1 - Square(2 - 2 * x)) + 1);

    /// <summary>
    /// Dips to about -0.1 near x = 0.42 before it climbs to 1. BackOut is its mirror image and
    /// peaks near 1.1.
    /// </summary>
    public static float BackIn(float x) => (Overshoot + 1) * EaseInCubic(x) - Overshoot * Square(x);
    public static float BackOut(float x) => 1 + (Overshoot + 1) * Pow(x - 1, 3) + Overshoot * Square(x - 1);

    public static float EaseInOutBack(float x) => x < 0.5f
        ? 0.5f * Square(2 * x) * (2 * (HalfOvershoot + 1) * x - HalfOvershoot)
        : 0.5f * (Square(2 * x - 2) * ((HalfOvershoot + 1) * (2 * x - 2) + HalfOvershoot) + 2);

    public static float ElasticIn(float x) => x is 0 or 1 ? x : float.Exp2(10 * x - 10) * Sin((10 * x - 10.75f) * -ElasticRate);
    /// <summary>
    /// The 0.75 is a quarter of a swing: at x = 0 the sine is -1, so the curve starts from 0
    /// without a jump.
    /// </summary>
    public static float ElasticOut(float x) => x is 0 or 1 ? x : 1 + float.Exp2(-10 * x) * Sin((10 * x - 0.75f) * ElasticRate);

    public static float EaseInOutElastic(float x)
    {
        if (x is 0 or 1)
            return x;
        // At x = 0.5 the sine is -1, so both halves below come to 0.5.
        var swing = Sin((20 * x - 11.125f) * HalfElasticRate);
        return x < 0.5f ? -0.5f * float.Exp2(20 * x - 10) * swing : 1 + 0.5f * float.Exp2(10 - 20 * x) * swing;
    }

    public static float BounceIn(float x) => 1 - BounceOut(1 - x);

    /// <summary>
    /// One fall and three ever smaller hops, each a parabola that touches 1 where the next begins.
    /// The second has its lowest point, 0.75, at 6 / 11 and is back at 1 at 8 / 11, since 7.5625 *
    /// (2 / 11) squared is 0.25.
    /// </summary>
    public static float BounceOut(float x) => x switch
    {
        < 4f / 11 => BounceSteepness * x * x,
        < 8f / 11 => Arc(x - 6f / 11, 0.75f),
        _ when x < 10.0 / 11 => Arc(x - 9f / 11, 0.9375f),
        _ => Arc(x - 21f / 22, 0.984375f),
    };

    /// <summary>
    /// At x = 0.25 the first half takes BounceOut(0.5), about 0.766, and gives about 0.117.
    /// </summary>
    public static float EaseInOutBounce(float x) => 0.5f * (x < 0.5f ? 1 - BounceOut(1 - 2 * x) : BounceOut(2 * x - 1) + 1);

    /// <summary>A dying swing that starts at 1: for shaking, not for getting somewhere.</summary>
    public static float SpringDamped(float x) => Exp(-0.2f * x) * Cos(6 * x);

    /// <summary>
    /// The same curve as ElasticOut, written in terms of the period: Tau / 0.3 is 10 * ElasticRate,
    /// and 0.3 / 4 is 0.75 / 10.
    /// </summary>
    public static float SpringElastic(float x) =>
        x is 0 or 1 ? x : 1 + float.Exp2(-10 * x) * Sin((x - ElasticPeriod / 4) * Tau / ElasticPeriod);

    static float Square(float x) => x * x;

    /// <summary>
    /// With power 3, x = 0.25 gives 0.4375 and x = 0.75 gives 0.5625. The base is never negative in
    /// either half.
    /// </summary>
    static float OutIn(float x, float power) => 0.5f * (x < 0.5f ? 1 - Pow(1 - 2 * x, power) : Pow(2 * x - 1, power) + 1);

    static float Arc(float fromMiddle, float lowest) => lowest + fromMiddle * (fromMiddle * BounceSteepness);
}
