/*
 * Turns an EasingType into an eased value for the selectors that derive from it. Evaluate sends
 * Custom to the selector's own keyed curve and uses the number of a named type as its index in
 * Formulas. Nothing but position ties the enum to the table, so a new curve must go into both at
 * the same place.
 */
using static Tumbletrail.Game.Toolkit.Easing.Ease;

namespace Tumbletrail.Game.Toolkit.Easing;

/// <summary>What all selectors share: the curves' names, and the way from a name to its formula.</summary>
public abstract class EasingChoice
{
    public enum EasingType
    {
        /// <summary>
        /// As the zero value, this is what a selector starts with when no type is given.
        /// </summary>
        Linear,
        EaseInQuad, EaseOutQuad, EaseInOutQuad,
        EaseInCubic, EaseOutCubic, EaseInOutCubic,
        EaseInQuart, EaseOutQuart, EaseInOutQuart,
        EaseInQuint, EaseOutQuint, EaseInOutQuint,
        EaseInSine, EaseOutSine, EaseInOutSine,
        EaseInExpo, EaseOutExpo, EaseInOutExpo,
        EaseInCirc, EaseOutCirc, EaseInOutCirc,
        BackIn, BackOut, EaseInOutBack,
        ElasticIn, ElasticOut, EaseInOutElastic,
        BounceIn, BounceOut, EaseInOutBounce,
        EaseOutInQuad, EaseOutInCubic, EaseOutInQuart, EaseOutInSine,
        SpringDamped, SpringElastic,
        /// <summary>
        /// Must stay last: it has no formula, and Evaluate takes it as the end of the table.
        /// </summary>
        Custom,
    }

    /// <summary>In the order of <see cref="EasingType"/>.</summary>
    static readonly Func<float, float>[] Formulas =
    [
        Linear,
        EaseInQuad, EaseOutQuad, EaseInOutQuad,
        EaseInCubic, EaseOutCubic, EaseInOutCubic,
        EaseInQuart, EaseOutQuart, EaseInOutQuart,
        EaseInQuint, EaseOutQuint, EaseInOutQuint,
        EaseInSine, EaseOutSine, EaseInOutSine,
        EaseInExpo, EaseOutExpo, EaseInOutExpo,
        EaseInCirc, EaseOutCirc, EaseInOutCirc,
        BackIn, BackOut, EaseInOutBack,
        ElasticIn, ElasticOut, EaseInOutElastic,
        BounceIn, BounceOut, EaseInOutBounce,
        EaseOutInQuad, EaseOutInCubic, EaseOutInQuart, EaseOutInSine,
        SpringDamped, SpringElastic,
    ];

    /// <summary>
    /// EaseInQuad has the value 1, so x = 0.5 runs Formulas[1] and gives 0.25. Linear and numbers
    /// outside the enum return x unchanged, so the index always stays within the table.
    /// </summary>
    protected static float Evaluate(EasingType type, KeyedCurve custom, float x) => type switch
    {
        EasingType.Custom => custom.At(x),
        > EasingType.Linear and < EasingType.Custom => Formulas[(int)type](x),
        _ => x,
    };
}
