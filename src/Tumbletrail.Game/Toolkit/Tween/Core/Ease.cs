/*
 * Maps the share of time that has passed to the share of the way covered. Apply finds the curve in
 * a table by its enum value, so table and enum must keep the same order. Each start and stop pair
 * is one formula and its mirror, and Join puts the two together at half time.
 */
namespace Orvik.Core;

/// <summary>The tweens' own small set of curves.</summary>
public static class Ease
{
    /// <summary>
    /// The square of 2.75, so the first arc, rising from zero, reaches 1 at 1 / 2.75, about 0.3636.
    /// </summary>
    const float BounceSteepness = 7.5625f;

    /// <summary>Three and a quarter swings, so that the last one ends on its crest.</summary>
    const float ElasticRate = 20.420353f;

    /// <summary>In the order of <see cref="EASE"/>.</summary>
    static readonly Func<float, float>[] Curves =
    [
        Linear,
        SmoothStart, SmoothStop, SmoothStartStop,
        SmoothStart2, SmoothStop2, SmoothStartStop2,
        SmoothStart3, SmoothStop3, SmoothStartStop3,
        BounceStart, BounceStop, BounceStartStop,
        Elastic,
    ];

    public static float Apply(EASE ease, float t)
    {
        // Custom has no entry in the table, so it ends in the error below and runs as a straight
        // line.
        if (ease is >= EASE.Linear and < EASE.Custom)
            return Curves[(int)ease](t);
        Log.Error($"No method found for ease: {ease}");
        return t;
    }

    public static float Linear(float t) => t;

    public static float SmoothStart(float t) => t * t;
    public static float SmoothStop(float t) => 1 - SmoothStart(1 - t);
    public static float SmoothStartStop(float t) => Join(SmoothStart, SmoothStop, t);

    public static float SmoothStart2(float t) => t * t * t;
    public static float SmoothStop2(float t) => 1 - SmoothStart2(1 - t);
    public static float SmoothStartStop2(float t) => Join(SmoothStart2, SmoothStop2, t);

    public static float SmoothStart3(float t) => t * t * t * t;
    public static float SmoothStop3(float t) => 1 - SmoothStart3(1 - t);
    public static float SmoothStartStop3(float t) => Join(SmoothStart3, SmoothStop3, t);

    public static float BounceStart(float t) => 1 - BounceStop(1 - t);

    /// <summary>
    /// Each later arc starts and ends near 1 and dips between: the second is 0.1818 from its middle
    /// at either edge, and 0.1818² × 7.5625 adds about 0.25 to its lowest 0.75.
    /// </summary>
    public static float BounceStop(float t) => t switch
    {
        < 0.3636f => BounceSteepness * t * t,
        < 0.7273f => Arc(t - 0.5455f, 0.75f),
        < 0.9091f => Arc(t - 0.8182f, 0.9375f),
        _ => Arc(t - 0.9545f, 0.984375f),
    };

    public static float BounceStartStop(float t) => Join(BounceStart, BounceStop, t);

    /// <summary>
    /// Dips below zero on the way: 0.5 gives about -0.022, which Motion clamps to 0.
    /// </summary>
    public static float Elastic(float t) => MathF.Sin(t * ElasticRate) * float.Exp2((t - 1) * 10);

    /// <summary>
    /// Each half runs a whole curve at half height: for SmoothStartStop, 0.25 gives 0.5² × 0.5 =
    /// 0.125.
    /// </summary>
    static float Join(Func<float, float> start, Func<float, float> stop, float t) =>
        t < 0.5f ? start(2 * t) * 0.5f : 0.5f + stop(2 * t - 1) * 0.5f;

    static float Arc(float fromMiddle, float lowest) => lowest + fromMiddle * (fromMiddle * BounceSteepness);
}
