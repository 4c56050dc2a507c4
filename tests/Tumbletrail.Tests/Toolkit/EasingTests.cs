/*
 * Checks two easing libraries by their numbers. The tests build an EasingSelector for a type, ask
 * it for values and compare these with the static formula of the same name, with rules that the
 * curves share, or with fixed points. The second library, under the alias Second, is tried both
 * through a component on a stage and through its static methods.
 */
using Tumbletrail.Game.Toolkit.Easing;
using static Tumbletrail.Game.Toolkit.Easing.EasingChoice;
using Second = Tumbletrail.Game.Toolkit.Dormant._.Easing;

namespace Tumbletrail.Tests.Toolkit;

public class EasingTests
{
    static IEnumerable<EasingType> Named => Enum.GetValues<EasingType>().Except([EasingType.Custom]);

    [Fact]
    public void Each_name_selects_the_formula_of_that_name()
    {
        foreach (var type in Named)
        {
            // The formula is looked up by name, so a type without a method of that name in Ease
            // ends the test with a null reference.
            var formula = typeof(Ease).GetMethod($"{type}")!.CreateDelegate<Func<float, float>>();
            Assert.All([0.2f, 0.7f], x => Assert.Equal(formula(x), new EasingSelector(type).Ease(x)));
        }
        // A number that names no type gives the input back.
        Assert.Equal(0.3f, new EasingSelector((EasingType)40).Ease(0.3f));
    }

    [Fact]
    public void Curves_run_from_0_to_1_and_their_halves_meet()
    {
        Assert.All(Named.Except([EasingType.SpringDamped]), type =>
        {
            var curve = new EasingSelector(type);
            Assert.Equal(0, curve.Ease(0), 1e-6);
            Assert.Equal(1, curve.Ease(1), 1e-6);
            // At x = 0.5 this rule reads 1 - Ease(0.5) = Ease(0.5), which puts the meeting point
            // at 0.5.
            if ($"{type}".StartsWith("EaseInOut") || $"{type}".StartsWith("EaseOutIn"))
                Assert.All([0.1f, 0.25f, 0.45f, 0.5f], x => Assert.Equal(1 - curve.Ease(x), curve.Ease(1 - x), 1e-5));
        });
    }

    /// <summary>
    /// Inputs and results may leave 0 to 1: EaseInQuad at 2 gives 4. EaseOutInQuad at 0.25 is
    /// midway through its first half: 1 - 0.5² = 0.75, halved to 0.375.
    /// </summary>
    [Theory]
    [InlineData(EasingType.EaseInQuad, 2, 4)]
    [InlineData(EasingType.EaseOutQuart, 0.5, 0.9375)]
    [InlineData(EasingType.EaseOutQuint, 0.5, 0.96875)]
    [InlineData(EasingType.EaseInSine, 0.5, 0.29289)]
    [InlineData(EasingType.EaseOutInSine, 0.25, 0.35355)]
    [InlineData(EasingType.EaseOutInQuad, 0.25, 0.375)]
    [InlineData(EasingType.EaseOutCirc, 0.5, 0.86603)]
    [InlineData(EasingType.BackIn, 0.5, -0.0877)]
    [InlineData(EasingType.BackOut, 0.5, 1.0877)]
    [InlineData(EasingType.EaseInOutBack, 0.24, -0.10015)]
    [InlineData(EasingType.ElasticIn, 0.5, -0.015625)]
    [InlineData(EasingType.ElasticOut, 0.135, 1.3731)]
    [InlineData(EasingType.SpringElastic, 0.135, 1.3731)]
    [InlineData(EasingType.EaseInOutElastic, 0.404, -0.1183)]
    [InlineData(EasingType.BounceIn, 0.5, 0.234375)]
    [InlineData(EasingType.BounceOut, 9.0 / 11, 0.9375)]
    [InlineData(EasingType.SpringDamped, 0.5, -0.89578)]
    public void Curves_pass_through_known_points(EasingType type, float x, double expected) =>
        Assert.Equal(expected, new EasingSelector(type).Ease(x), 1e-4);

    [Fact]
    public void A_custom_curve_follows_its_keys_and_is_level_beyond_them()
    {
        var custom = new EasingSelector(EasingType.Custom);
        // Without a curve the answer is 0.
        Assert.Equal(0, custom.Ease(0.5f));

        // These are the values and slopes of x squared, which a cubic can follow exactly.
        custom.curve = new(new CurveKey(3, 9, Slope: 6), new(0, 0), new(1, 1, Slope: 2));
        // The keys were given out of order. -1 takes the first key's 0, and 5 the last key's 9.
        Assert.Equal([0, 0.25f, 1, 4, 9], new[] { -1, 0.5f, 1, 2, 5 }.Select(custom.Ease));
    }

    [Fact]
    public void The_second_library_has_the_same_curves_and_a_staircase()
    {
        var holder = new Second.Curve { easing = { type = Second.EasingSelector.EasingType.BounceOut } };
        using var game = TestGame.In(scene => scene.Add(new Node().With(holder)));

        Assert.Equal(0.765625f, Stage.Get<Second.Curve>().easing.Ease(0.5f), 1e-6);
        Assert.Equal(0.765625f, Second.Ease.BounceOut(0.5f), 1e-6);
        // 0.6 of 4 steps is 2.4, cut to 2, and 2 / 4 = 0.5.
        Assert.Equal((0.5f, 1f, 0f), (Stairs(0.6f, 4), Stairs(1, 4), Stairs(0.9f, -3)));

        static float Stairs(float x, int steps) => Second.Ease.SteppedEasing(x, steps);
    }
}
