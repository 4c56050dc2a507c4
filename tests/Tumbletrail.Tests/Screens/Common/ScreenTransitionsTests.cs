/*
 * Launches the screen transitions (fades, slides, wipes, shakes and changes over time) as
 * coroutines on a canvas and checks the panel midway and at the end. The constructor starts the
 * game with the canvas and its panel, 400 by 300 at (20, 50), and the expected positions follow
 * from those numbers. The transitions run on the canvas rather than on the panel, which some of
 * them switch off.
 */
using Tumbletrail.Game.Screens.Common;
using Tumbletrail.Scenes.Widgets;
using static Tumbletrail.Game.Screens.Common.ScreenTransitions;

namespace Tumbletrail.Tests.Screens.Common;

public sealed class ScreenTransitionsTests : IDisposable
{
    readonly Canvas host = Canvas.Create("Host");
    readonly Box panel = Ui.Box("Panel", 400, 300).At(20, 50);
    readonly TestGame game;

    public ScreenTransitionsTests() => game = TestGame.In(scene => scene.Add(host).Holding(panel));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_panel_takes_clicks_only_while_it_is_fully_shown()
    {
        var group = panel.Hidden().Attach(new Group { Alpha = 0, Interactable = false });

        // Showing the panel is part of the fade: it starts out hidden and is active midway, but
        // takes clicks only at full alpha.
        host.Launch(Fade(group, 1, FADE.IN));
        game.Run(0.5f);
        Assert.Equal((true, false), (panel.Active, group.Interactable));
        Assert.InRange(group.Alpha, 0.5f, 0.55f);
        game.Run(0.6f);
        Assert.Equal((true, 1), (group.Interactable, group.Alpha));

        host.Launch(Fade(group, 1, FADE.OUT));
        // Checked without a step in between: launching already runs the coroutine up to its first
        // wait, so clicks are refused from the start of the fade while the panel is still visible.
        Assert.Equal((true, false), (panel.Active, group.Interactable));
        game.Run(1.1f);
        Assert.False(panel.Active);
    }

    /// <summary>
    /// A slide begins or ends one panel size away: 400 to the side, 300 up or down. Sliding in with
    /// reset starts from the origin, -400 to 0. Without it the panel's own place counts, so 20 +
    /// 400 gives 420 and Y stays 50.
    /// </summary>
    [Theory]
    [InlineData(SCROLL.IN, DIRECTION.LEFT, true, -400, 0, 0, 0)]
    [InlineData(SCROLL.IN, DIRECTION.TOP, true, 0, 300, 0, 0)]
    [InlineData(SCROLL.IN, DIRECTION.RIGHT, false, 420, 50, 0, 50)]
    [InlineData(SCROLL.OUT, DIRECTION.TOP, true, 20, 50, 20, 300)]
    [InlineData(SCROLL.OUT, DIRECTION.BOTTOM, true, 20, 50, 20, -300)]
    [InlineData(SCROLL.OUT, DIRECTION.LEFT, true, 20, 50, -400, 50)]
    public void A_slide_ends_exactly_on_its_end_point_even_after_long_frames(
        SCROLL way, DIRECTION side, bool reset, float fromX, float fromY, float toX, float toY)
    {
        game.Step(frameTime: 0);
        host.Launch(Scroll(panel, 0.11f, side, way, reset));
        Assert.Equal(new(fromX, fromY), panel.AnchoredPosition);

        // Frames of 0.1 s do not divide 0.11 s: the second one runs past the end, and the panel
        // must still stop on the exact point.
        game.Step(3, frameTime: 0.1f);
        Assert.Equal(new(toX, toY), panel.AnchoredPosition);
    }

    /// <summary>
    /// The callback notes X when it runs: 20 is the place before the slide, 400 the end of sliding
    /// out to the right.
    /// </summary>
    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 400)]
    public void A_callback_runs_before_the_slide_unless_it_is_late(bool late, float x)
    {
        float? seen = null;
        host.Launch(
            Transition(panel, () => Doing(() => seen = panel.AnchoredPosition.X), SCROLL.OUT, DIRECTION.RIGHT, 0.2f, late));
        game.Run(0.5f);
        Assert.Equal(x, seen);
    }

    [Fact]
    public void A_wipe_does_its_work_under_cover_and_swallows_the_pointer_throughout()
    {
        Vector2? workedAt = null;
        var wipe = host.Launch(
            Transition(panel, () => Doing(() => workedAt = panel.AnchoredPosition), DIRECTION.RIGHT, DIRECTION.LEFT));
        var start = Clock.Time;
        // The wipe is stepped frame by frame so that the block on input is checked in each of
        // them, not only at both ends.
        for (; wipe.IsRunning; game.Step())
            Assert.True(Input.IsBlocked);

        // The work runs when the panel lies at the origin, between sliding in and sliding out.
        Assert.Equal(Vector2.Zero, workedAt);
        Assert.Equal(4, Clock.Time - start, 0.1);
        Assert.Equal((false, false), (panel.Active, Input.IsBlocked));
    }

    [Fact]
    public void Shaking_and_spinning_leave_no_trace()
    {
        host.Launch(Shake(panel, 0.5f, 5));
        host.Launch(Rotate(panel.Turned(14), 0.5f, -100));
        game.Run(0.25f);
        // The shake moves each axis by at most 5, so the corner is 5 * sqrt(2) away; the lower
        // bound shows that it moves at all.
        Assert.InRange(Vector2.Distance(panel.AnchoredPosition, new(20, 50)), 0.01f, 5 * MathF.Sqrt(2));
        // At -100 degrees a second, a quarter of a second turns 14 into about -11. Rotation reads
        // from 0 to 360, hence a value near 348.
        Assert.Equal(348, panel.LocalRotation, 2f);

        game.Run(0.5f);
        Assert.Equal((new Vector2(20, 50), 14), (panel.AnchoredPosition, panel.LocalRotation));
    }

    [Fact]
    public void Changes_over_time_pass_the_middle_and_end_exactly()
    {
        var group = panel.Grouped(0);
        host.Launch(SetAlphaOverTime(group, 1));
        host.Launch(ScaleOverTime(panel, 0.5f, 1));
        host.Launch(RotateOverTime(panel, -90, 1));
        host.Launch(MoveOverTime(panel, new(100, 0), 1, linear: false));
        game.Run(0.5f);
        Assert.Equal(1.25f, panel.LocalScale.X, 0.01f);
        Assert.Equal(315, panel.LocalRotation, 0.1f);
        // Linear movement would be at 70 by now; the eased one has covered almost 97 of its 100.
        Assert.Equal(116.9f, panel.AnchoredPosition.X, 0.1f);

        game.Run(0.6f);
        // The move is relative: 20 + 100 gives 120 and Y stays 50. The turn of -90 reads as 270.
        Assert.Equal(
            (1, 1.5f, 270, new Vector2(120, 50)), (group.Alpha, panel.LocalScale.X, panel.LocalRotation, panel.AnchoredPosition));
    }

    /// <summary>
    /// Wraps an action as a coroutine that does its work on its first step and then lasts one
    /// frame.
    /// </summary>
    static Steps Doing(Action work)
    {
        work();
        yield return Wait.Frame;
    }
}
