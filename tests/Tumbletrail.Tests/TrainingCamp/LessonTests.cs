/*
 * Plays the training lesson through simulated input and compares what the player sees with the
 * text file, the stage and the save record. PlayThrough repeats a given way of playing until the
 * LetsGo button appears, then checks the outcome and leaves for the first level; Frantic is the
 * fastest such way. The other tests stop part way and look at how long hints last, where the hero
 * stands, or whether the field is free. PlayThrough needs the camp open and a record that does not
 * yet count the training as done.
 */
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Training;
using Tumbletrail.Tests.Dialogue;

namespace Tumbletrail.Tests.TrainingCamp;

public class LessonTests
{
    const string Camp = "Training2";

    /// <summary>
    /// A screen point for taps; where no interface element lies over it, the field counts as free.
    /// </summary>
    static readonly Vector2 Field = new(540, 300);

    [Fact]
    public void A_player_who_taps_as_fast_as_possible_hears_every_line_and_hits_every_target()
    {
        using var game = TestGame.In(Camp);
        PlayThrough(game, Frantic);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_player_who_taps_at_random_gets_through(int seed)
    {
        using var game = TestGame.In(Camp, seed: seed);
        // The same seed drives the game and the player, so a failing case can be repeated. Upper
        // bounds are exclusive: a drag lasts 1 to 3 frames, and the pause after it 0 to 7.
        var random = new Random(seed);
        PlayThrough(game, _ =>
        {
            var point = new Vector2(random.Next(100, 980), random.Next(100, 1700));
            game.Drag(point, point + Vectors.FromDegrees(random.Next(360)) * random.Next(300), frames: random.Next(1, 4));
            game.Step(random.Next(8), frameTime: 1f / random.Next(10, 90));
        });
    }

    [Fact]
    public void The_lesson_works_a_second_time_after_all_data_is_deleted()
    {
        using var game = TestGame.In(Camp);
        PlayThrough(game, Frantic);

        var deletion = SoundManager.Instance.Launch(SaveManager.DeleteEverything());
        // The deletion is a routine spread over frames and must have ended before the scene opens,
        // as PlayThrough expects a record without the training.
        game.RunUntil(() => !deletion.IsRunning);
        game.Open(Camp);

        // Level 1 of any world leads here, but the level that follows is the jungle's.
        SaveManager.Record.currentLevel = 2;
        // PlayThrough expects currentLevel to end at 0, although it stands at 2 here.
        PlayThrough(game, Frantic);
    }

    [Fact]
    public void No_tapping_gets_past_a_hint_before_it_has_been_shown_once()
    {
        using var game = TestGame.In(Camp);
        var lesson = Stage.Get<Training>();
        // How long each hint in turn must withstand the tapping, in game seconds.
        foreach (var seconds in new[] { 0.5, 2, 7.4, 5.5, 2.9, 4.2, 4.5, 0.9 })
        {
            // Taps on past whatever is finished, so that the timing below starts with a line that
            // is still held.
            while (lesson.phase_finished)
                game.Click(Field);
            var (start, line) = (Clock.Time, lesson.dialogTraining.textBubble.text);
            // A hint is over when the phase reports its end or another line takes its place.
            while (!lesson.phase_finished && line == lesson.dialogTraining.textBubble.text)
                game.Click(Field);

            // Each step of a hint may end a frame late.
            Assert.InRange(Clock.Time - start, seconds - 0.05, seconds + 0.4);
        }
    }

    [Fact]
    public void The_hero_stays_under_his_picture_whatever_the_player_does_during_the_hints()
    {
        using var game = TestGame.In(Camp);
        var lesson = Stage.Get<Training>();
        while (lesson.phase < 7)
            game.Drag(Field, Field + new Vector2(300, 100));

        // The picture belongs to the interface and the hero to the world, so the hero's corners go
        // through the camera before they are compared in screen coordinates.
        var (picture, hero) = (lesson.playerImg.Box.ScreenBounds, lesson.playerSpriteRenderer.WorldBounds);
        Assert.Equal(0, Vector2.Distance(picture.Min, Stage.Camera.WorldToScreen(hero.Min.WithZ())), tolerance: 0.1f);
        Assert.Equal(0, Vector2.Distance(picture.Max, Stage.Camera.WorldToScreen(hero.Max.WithZ())), tolerance: 0.1f);
        Assert.Equal((180, 180), (lesson.playerImg.Node.Rotation, lesson.playerTransform.Rotation));
        // None of the drags above may have fired a shot.
        Assert.DoesNotContain("shootingbubble", game.Sounds);
    }

    [Fact]
    public void Practice_begins_even_behind_the_settings_and_lasts_with_the_whole_field_free()
    {
        using var game = TestGame.In(Camp);
        var lesson = Stage.Get<Training>();
        while (lesson.phase < 9)
            game.Click(Field);
        game.Click("Settings");
        game.Run(2);
        game.Click("Continue");
        // 3000 frames of 0.1 seconds are 300 seconds in which the player does nothing.
        game.Step(3000, frameTime: 0.1f);

        Assert.True(Stage.Get<PlayerController>().IsReady);
        Assert.DoesNotContain(Stage.Get<BallChain>().Node.Children, ball => ball.Find<SpriteDisplay>() is { IsVisible: true });
        // A live box that catches the pointer would take the taps meant for the field.
        Assert.DoesNotContain(lesson.canvas.Node.Subtree(), node => node is Box { IsLive: true, CatchesPointer: true });
    }

    /// <summary>Presses and releases in every two frames, or flicks towards a target while the field is free.</summary>
    static void Frantic(TestGame game)
    {
        var hero = Stage.Get<PlayerController>();
        // The drag is far longer than the way to any target on screen, since just its direction
        // matters, and it is done in one frame.
        if (Input.UiAt(Field) is null && Stage.Find<TargetObject>() is { } target)
            game.Drag(Field, Field + (target.Node.Position - hero.Node.Position).XY().Normalized() * 5000, frames: 1);
        else
            game.Click(Field);
    }

    static void PlayThrough(TestGame game, Action<TestGame> play)
    {
        var lesson = Stage.Get<Training>();
        // Fetched before play begins, so that targets which go inactive later are still checked at
        // the end.
        var targets = lesson.Target1.Parent!.Children;
        var heard = new List<string>();
        Assert.False(SaveManager.Record.training);

        // The deadline is in game time and turns a lesson that hangs into a failure that names the
        // line.
        for (var deadline = Clock.Time + 1200; !lesson.LetsGo.Node.Active;)
        {
            Assert.True(Clock.Time < deadline, $"The lesson is stuck after line {lesson.phase}.");
            play(game);
            // A line stays up over many rounds and is noted when it differs from the last one. A
            // line that came and went within one round would be missing from the comparison below.
            if (lesson.dialogTraining.textBubble.text is { Length: > 0 } line && line != heard.LastOrDefault())
                heard.Add(line);
        }
        game.Run(0.2f);

        Assert.Equal(TextFiles.Lines("training", "foxTextEn", "En").Where(line => line != ""), heard);
        Assert.Equal(heard[^1], lesson.dialogTraining.Shown());
        // A target counts as down when it is inactive or has shrunk to nothing.
        Assert.All(targets, target => Assert.True(!target.Active || target.LocalScale.X == 0, $"{target} is still standing."));
        Assert.Equal(-1, TargetObject.HitsToLast);

        game.Click("LetsGo");
        var record = SaveManager.Record;
        Assert.Equal(("Level01", true, 0, 1), (Stage.SceneName, record.training, record.currentLevel, record.lastLevelPlayed));
    }
}
