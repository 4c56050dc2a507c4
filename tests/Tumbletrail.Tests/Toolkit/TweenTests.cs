/*
 * Runs tweens on a headless game and reads, frame by frame or at the end, what they leave on their
 * targets. A builder from Fade or Tween becomes a routine, launched on group, or a task, begun
 * through Start. Watch then notes the alpha while Step advances the game by one Frame, and Play
 * runs several tweens together until all have ended. Group and game are new for each test, and
 * disposing of the game fails a test that left a logged error unclaimed.
 */
using Orvik.Core;
using Orvik.TweenC;
using Orvik.TweenC.Builder;
using Orvik.TweenC.Handler;
using Tumbletrail.Engine.Documents;

namespace Tumbletrail.Tests.Toolkit;

public sealed class TweenTests : IDisposable
{
    /// <summary>Exact in binary, so that four frames are exactly one leg.</summary>
    const float Frame = 1f / 16;

    /// <summary>
    /// The alpha of 4 is a start value that the tests can tell from 0 and 8; it is not held to the
    /// range from 0 to 1.
    /// </summary>
    readonly Group group = new Box("Target").Attach(new Group { Alpha = 4 });
    readonly TestGame game;

    public TweenTests()
    {
        game = TestGame.In(scene => scene.Add(group));
        Step();
    }

    /// <summary>
    /// Each read runs the whole chain again. On the linear curve a leg climbs by 8 / 4 = 2 a frame,
    /// which makes the expected values easy to follow.
    /// </summary>
    OpacityBuilder Fade => Tween.Opacity.Element(group).From(0).To(8).Duration(4 * Frame).EaseType(EASE.Linear);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first value is due as soon as the tween is launched, before another frame: SmoothStart
    /// begins with (1/4)² × 8 = 0.5. Loop goes from 8 straight to 2 without showing 0, and PingPong
    /// shows each turning point once.
    /// </summary>
    [Theory]
    [InlineData(TweenType.Linear, EASE.SmoothStart, new[] { 0.5f, 2, 4.5f, 8, 8, 8 }, true)]
    [InlineData(TweenType.Linear, EASE.Elastic, new[] { 0f, 0, 0.54f, 8, 8, 8 }, true)]
    [InlineData(TweenType.Reverse, EASE.Linear, new[] { 6f, 4, 2, 0, 0, 0 }, true)]
    [InlineData(TweenType.Loop, EASE.Linear, new[] { 2f, 4, 6, 8, 2, 4 }, false)]
    [InlineData(TweenType.PingPong, EASE.Linear, new[] { 2f, 4, 6, 8, 6, 4, 2, 0, 2 }, false)]
    public void Routines_and_tasks_set_the_same_value_each_frame(TweenType type, EASE ease, float[] values, bool ends)
    {
        var builder = Fade.TweenType(type).EaseType(ease);
        var routine = group.Launch(builder.BuildCoroutine());
        Assert.Equal(values, Watch(values.Length));
        Assert.Equal(ends, !routine.IsRunning);
        // A looping routine would otherwise go on writing the same alpha while the task is being
        // watched.
        builder.Stop();

        var task = Start(builder.BuildAsync);
        Assert.Equal(values, Watch(values.Length));
        Assert.Equal(ends, task.IsCompletedSuccessfully);
    }

    [Fact]
    public void The_start_is_read_at_the_first_build_and_the_delay_comes_first()
    {
        var builder = Tween.Opacity.Element(group).To(12).Delay(2 * Frame);
        // The build takes the alpha of 4 as the start, so setting it to 0 afterwards shows during
        // the delay but does not change the path.
        var steps = builder.BuildCoroutine();
        group.Alpha = 0;
        group.Launch(steps);

        // By default a tween takes a second on the cubic that ends softly: 7/8 of the way at half time.
        Assert.Equal([0, 0], Watch(2));
        // The eighth value after the delay is at half time: 4 + (12 - 4) × 7/8 = 11.
        Assert.Equal(11, Watch(8)[^1]);
        builder.Stop();
        Step();
        group.Launch(builder.Delay(0).EaseType(EASE.Linear).BuildCoroutine());
        // The second build keeps the start of 4 although the alpha has passed 11 by now: one frame
        // of sixteen adds 8 / 16 = 0.5.
        Assert.Equal(4.5f, group.Alpha);
    }

    [Fact]
    public void Stopping_ends_every_routine_where_it_is_but_only_the_latest_task()
    {
        var builder = Fade.TweenType(TweenType.Loop);
        Routine[] routines = [group.Launch(builder.BuildCoroutine()), group.Launch(builder.BuildCoroutine())];
        // One call ends both routines, and the alpha stays at the 2 they set on launch.
        builder.Stop();
        Assert.Equal([2, 2, 2], Watch(3));
        Assert.DoesNotContain(routines, routine => routine.IsRunning);

        var (first, second) = (Start(builder.BuildAsync), Start(builder.BuildAsync));
        builder.Stop();
        var waiting = Start(builder.Delay(5).BuildAsync);
        builder.Stop();
        Step();
        // The first task loops on, out of reach of Stop. A task stopped while it moves completes
        // normally, but one stopped during its delay ends as cancelled.
        Assert.Equal((false, true, true), (first.IsCompleted, second.IsCompletedSuccessfully, waiting.IsCanceled));
    }

    [Theory]
    [InlineData(TweenType.Linear, new[] { 8f, 8, 8 })]
    [InlineData(TweenType.PingPong, new[] { 8f, 0, 8 })]
    public void A_leg_without_duration_arrives_at_once_and_cannot_hang_the_frame(TweenType type, float[] values)
    {
        group.Launch(Fade.Duration(0).TweenType(type).BuildCoroutine());
        // PingPong still gives each leg a frame of its own, hence 8, 0, 8. That Watch returns at
        // all shows that the legs do not spin within one frame.
        Assert.Equal(values, Watch(3));
    }

    [Fact]
    public void Mistakes_surface_at_the_build_at_a_moves_first_step_or_in_the_task()
    {
        Assert.Throws<NullReferenceException>(Tween.Rotate.Element(group.Box).BuildCoroutine);
        Assert.Throws<InvalidCastException>(Tween.Scale.Element(group.Box).To(2).BuildCoroutine);
        // The text is parsed in To, so this fails before any build and without an element.
        Assert.Throws<FormatException>(() => Tween.Layout.Element(null).To("half"));

        var move = Tween.Move.Element(group.Box).From(1).To(Vector2.One);
        var steps = move.BuildCoroutine();
        // A number and a vector do not go together, but a move's build lets the pair pass; the
        // cast comes with the first step. BuildAsync does not throw it at the caller and leaves it
        // in the task.
        Assert.Throws<InvalidCastException>(() => steps.MoveNext());
        Assert.IsType<InvalidCastException>(Start(move.BuildAsync).Exception?.InnerException);
        Assert.IsType<ArgumentOutOfRangeException>(Start(Fade.TweenType((TweenType)7).BuildAsync).Exception?.InnerException);

        group.Launch(Fade.EaseType(EASE.Custom).BuildCoroutine());
        // An ease without a method falls back to the linear value, 8 / 4 = 2, and logs an error
        // that has to be claimed below.
        Assert.Equal(2, group.Alpha);
        game.ExpectError("No method found for ease: Custom");
    }

    [Fact]
    public void Boxes_and_sprites_are_moved_turned_scaled_and_faded()
    {
        var (box, picture) = (group.Box.At(10, 20), group.Node.Attach(new Picture(null) { Color = new(1, 0, 1) }));
        var sprite = new Node { LocalPosition = new(1, 2, 5), LocalScale = new(1, 1, 4) }.Attach(new SpriteDisplay(null));
        Play(
            Tween.Move.Element(box).Direction(MoveDirection.UP).To(new Vector2(3, 4)).BuildCoroutine(),
            Tween.Rotate.Element(box).To(-30).BuildCoroutine(),
            Tween.Opacity.Element(picture).To(0.5f).BuildCoroutine(),
            Tween.Move.Element(sprite).Direction(MoveDirection.LEFT).To(-6).BuildCoroutine(),
            Tween.Scale.Element(sprite).To(new Vector2(2, 3)).BuildCoroutine(),
            Tween.Opacity.Element(box).To(0).BuildCoroutine(),
            Tween.Rotate.Element(null).To(9).BuildCoroutine());

        // The turn to -30 reads back as 330. Fading the box itself leaves the group's alpha at 4,
        // and the tween without an element runs out without an error.
        Assert.Equal((new(3, 4), 330, new(1, 0, 1, 0.5f), 4),
            (box.AnchoredPosition, box.LocalRotation, picture.Color, group.Alpha));
        // Direction LEFT picks the x axis and does not flip the sign of -6. The parts a tween does
        // not name, such as both z values, stay as they were.
        Assert.Equal((new(-6, 2, 5), new(2, 3, 4)), (sprite.Node.Position, sprite.Node.LocalScale));
    }

    [Fact]
    public void A_visual_element_takes_percent_and_signed_directions_and_its_box_follows()
    {
        var element = new VisualElement("Card") { Style = { Width = 100, Height = 200, Top = 12, Translation = new(7, 9) } };
        Stage.Add(Canvas.Create("Page").With(new Document([], element)));
        Play(
            Tween.Layout.Element(element).Property(LayoutProperty.Width).To("50%").BuildCoroutine(),
            Tween.Layout.Element(element).From(0).BuildCoroutine(),
            Tween.Move.Element(element).Direction(MoveDirection.UP).From(0).To("10").BuildCoroutine(),
            Tween.Rotate.Element(element).To(90).BuildCoroutine(),
            Tween.Scale.Element(element).To(new Vector2(2, 1)).BuildCoroutine(),
            Tween.Opacity.Element(element).To(0.25f).BuildCoroutine());

        // The text "10" counts as percent of the element's own height: 10% of 200 is 20. Up is
        // negative in the element's coordinates, and x keeps its 7.
        Assert.Equal(new Vector2(7, -20), MoveHandler.Get(element));
        Assert.Equal((-10, 50), (MoveHandler.Get(element, MoveDirection.UP), LayoutHandler.Get(element, LayoutProperty.Width)));
        var box = (Box)Stage.Get("Card");
        // On the screen up is positive, so the move adds 20 and the Top of 12 takes 12 away.
        Assert.Equal(Screen.Size / 2 + new Vector2(7, 20 - 12), Vector2.Round(box.ScreenBounds.Center));
        // Half the screen's width, scaled by 2, is the full width, and the quarter turn makes it
        // the height. The 200 becomes the width.
        Assert.Equal(new(200, Screen.Width), Vector2.Round(box.ScreenBounds.Size));
        Assert.Equal(0.25f, box.Get<Group>().Alpha);
    }

    [Fact]
    public void Each_name_applies_the_curve_of_that_name_from_0_to_1()
    {
        Assert.All(Enum.GetValues<EASE>().Except([EASE.Custom]), ease =>
        {
            var curve = typeof(Ease).GetMethod($"{ease}")!.CreateDelegate<Func<float, float>>();
            Assert.Equal(curve(0.3f), Ease.Apply(ease, 0.3f));
            Assert.Equal(0, curve(0), 1e-4);
            Assert.Equal(1, curve(1), 1e-4);
        });
        Assert.Equal((0.03125f, 0.9375f), (Ease.SmoothStartStop3(0.25f), Ease.SmoothStartStop2(0.75f)));
        Assert.Equal(0, new AnimationCurveEase().Evaluate(1));
        // This is a plain message and not an error, so disposing of the game does not fail on it.
        Assert.Contains("Curve is null. Returning 0.", game.Messages);
    }

    void Step(int frames = 1) => game.Step(frames, Frame);

    void Play(params Steps[] tweens)
    {
        // ToList launches them all here, once; a lazy query would launch them again each time it
        // is read.
        var routines = tweens.Select(group.Launch).ToList();
        game.RunUntil(() => !routines.Exists(routine => routine.IsRunning), 2);
        Step();
    }

    /// <summary>The alpha now, and after each further frame.</summary>
    float[] Watch(int count)
    {
        var seen = new float[count];
        // Reading comes before stepping, so the first value is the present one and a following
        // Watch continues without a gap.
        for (var i = 0; i < count; i++, Step())
            seen[i] = MathF.Round(group.Alpha, 2);
        return seen;
    }

    /// <summary>Only a task that begins inside a frame comes back to the main thread.</summary>
    Task Start(Func<Task> build)
    {
        Task task = null!;
        // The posted action runs within the Step below, which fills in task before it is returned.
        Application.Post(() => task = build());
        Step();
        return task;
    }
}
