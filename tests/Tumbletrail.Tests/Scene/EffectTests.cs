/*
 * Runs the small scene effects (drop, pulse, wobble, spin, parallax, splash) in a headless game
 * and samples them at chosen moments. A test builds nodes with the effect attached, lets game time
 * pass with Run and compares position, scale, rotation or alpha with values worked out by hand.
 * Several also check that an effect gives back the state it found when it ends or is disabled.
 */
using Tumbletrail.Game.Scene;
using Tumbletrail.Game.Toolkit.Easing;

namespace Tumbletrail.Tests.Scene;

public class EffectTests
{
    /// <summary>
    /// The quarter is 0.25 s after the rise begins: a fade of 0.5 s is halfway there, a fade of 0
    /// is complete at once.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0, 1)]
    public void A_drop_waits_unseen_then_rises_into_place_without_overshooting(float fadeTime, float alphaAtQuarter)
    {
        var box = new Box().At(5, 40)
            .With(new DropEffect { fadeInDuration = fadeTime, EasingMethodDrop = new(EasingSelector.EasingType.BackOut) });
        using var game = TestGame.In(scene => scene.Add(box));
        var group = box.Get<Group>();

        // Through the one-second delay the box stays in its place with alpha 0. Only when the rise
        // begins does it jump 100 down, from 40 to -60.
        game.Run(0.9f);
        Assert.Equal((0, new(5, 40)), (group.Alpha, box.AnchoredPosition));
        game.Run(0.1f);
        Assert.Equal(new(5, -60), Vector2.Round(box.AnchoredPosition));
        game.Run(0.25f);
        Assert.Equal(alphaAtQuarter, group.Alpha, 0.01);
        game.Run(0.35f);
        // BackOut by itself runs past its goal before settling, so an exact 40 while the effect
        // may still be easing shows that the position is held at the goal.
        Assert.Equal(40, box.AnchoredPosition.Y);
        game.Run(0.5f);
        Assert.Equal((1, new(5, 40)), (group.Alpha, box.AnchoredPosition));
    }

    /// <summary>
    /// Sampled every 0.5 s. The delay covers the first sample, then the scale takes 1 s from 0 to 4
    /// (2, 4) and 1 s back (2, 0). Looping starts over with 2, once stays at 0, and without the
    /// loop it stays at 4. With no time to scale in, nothing moves.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, new[] { 0, 2, 4, 2, 0, 2 })]
    [InlineData(true, true, 1, new[] { 0, 2, 4, 2, 0, 0 })]
    [InlineData(false, true, 1, new[] { 0, 2, 4, 4, 4, 4 })]
    [InlineData(false, false, 1, new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData(true, false, 0, new[] { 0, 0, 0, 0, 0, 0 })]
    public void A_pulse_follows_its_pattern_even_from_nothing_and_is_undone_when_disabled(
        bool loop, bool once, float time, int[] scales)
    {
        var pulse = new ScalePulse { targetScale = new(4), startDelay = 0.5f, timeToScale = time, loop = loop, onlyOnce = once };
        using var game = TestGame.In(scene => scene.Add(new Node().Scaled(0).With(pulse)));

        foreach (var scale in scales)
        {
            game.Run(0.5f);
            Assert.Equal(scale, pulse.Node.LocalScale.X, 0.2);
        }
        var warned = game.Messages.Contains("Both loop and onlyOnce are false. Exiting coroutine without scaling.");
        Assert.Equal(!loop && !once, warned);
        // Disabling restores the starting scale of 0 in X and Y wherever the pulse stood, and it
        // stays there while time goes on.
        pulse.Enabled = false;
        game.Run(0.3f);
        Assert.Equal(new(0, 0, 1), pulse.Node.LocalScale);
    }

    [Fact]
    public void Wobbles_circle_their_place_in_step_on_boxes_and_world_nodes_and_return_to_it()
    {
        var box = new Box().At(100, 0).Turned(90).With(new WobbleRectTransform());
        var node = new Node { LocalPosition = new(0, 0, 7) }.Hidden().With(new WobbleRectTransform { wobbleVertically = false });
        using var game = TestGame.In(scene => scene.Add(new Node().Holding(box, node)));
        game.Run(0.4f);
        // The node starts 0.4 s later than the box. That both still have the same offset below
        // means the angle comes from the shared clock, not from each effect's own start.
        node.Active = true;
        game.Run(0.4f);

        var offset = box.AnchoredPosition - new Vector2(100, 0);
        Assert.Equal(20, offset.Length(), 1e-3);
        // With vertical wobbling off Y stays 0, and the depth of 7 is untouched.
        Assert.True(Vector3.Distance(new(offset.X, 0, 7), node.LocalPosition) < 1e-3);
        Assert.Equal(90 + 15 * Math.Sin(Clock.Time), box.LocalRotation, 1e-3);
        box.Active = false;
        Assert.Equal((new(100, 0), 90), (box.AnchoredPosition, box.LocalRotation));
    }

    [Fact]
    public void Spins_keep_their_rate_and_parallax_takes_its_share_of_the_cameras_way()
    {
        var wheel = new Node().With(new RotateRectTransform(), new ParallaxEffect { parallaxFactor = 0.25f });
        var coin = new Box().With(new RotateRectTransform { speed = 60, rotationDirection = Vector3.UnitY });
        using var game = TestGame.In(scene => scene.Add(new Node().Holding(wheel, coin)));
        Stage.Camera.Node.Position += new Vector3(4, 8, 3);
        game.Run(1);

        // A quarter of the camera's (4, 8, 3) is (1, 2) in X and Y; the depth is not followed.
        Assert.Equal(new(1, 2, 0), wheel.Position);
        Assert.Equal(50, wheel.Rotation, 0.01);
        // A turn about Y shows as a narrower box: 60 degrees after one second, and cos 60 is 0.5.
        Assert.Equal(0.5, coin.LocalScale.X, 0.01);
    }

    [Fact]
    public void A_splash_names_the_studio_and_opens_the_start_ten_seconds_after_its_last_reload()
    {
        using var game = TestGame.In(scene => scene.Add(new Box()
            .With(new Label(), new Company(), new LoadingScene())
            .With(new reloadSceneTest(), new ActiveSwitcher(), new GameManager())));
        game.Run(5);
        // Reloading at 5 s starts the ten seconds afresh. At 14.9 s the wait is therefore not
        // over, and the start screen opens just after.
        Stage.Get<reloadSceneTest>().onReloadScene();
        game.Run(9.9f);

        Assert.Equal("Voranel", Stage.Get<Label>().Text);
        Assert.DoesNotContain("waited 10 sec", game.Messages);
        game.RunUntil(() => Stage.SceneName == "Start", 0.2f);
    }
}
