/*
 * Checks the typing of a line in a TextBubbleComponent: how many frames it takes, the sound for
 * each character, and what a skip does. Launch runs WriteText as a routine that moves on only when
 * the game steps, so the tests can stop it at an exact frame.
 */
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Tests.Dialogue;

public sealed class TextBubbleTests : IDisposable
{
    readonly Label label = Ui.Body();
    readonly TextBubbleComponent bubble;
    readonly TestGame game;

    public TextBubbleTests()
    {
        bubble = label.Node.Attach(new TextBubbleComponent { bubbleText = label, stepDuration = 0.07f });
        game = Faces.Showing(bubble);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// "Hi, Bear" has 8 characters, counting the comma and the space. At 0.05 seconds each takes 4
    /// frames, and one more ends the routine: 33 in all. OwnStep uses the bubble's own 0.07
    /// seconds, 6 frames each, and a step of 0 still takes one frame each.
    /// </summary>
    [Theory]
    [InlineData("Hi, Bear", 0.05f, 4 * 8 + 1)]
    [InlineData("Hi, Bear", TextBubbleComponent.OwnStep, 6 * 8 + 1)]
    [InlineData("Hi, Bear", 0, 8 + 1)]
    [InlineData("", 0.05f, 1)]
    public void A_line_is_typed_at_its_step_with_a_sound_for_each_character(string line, float step, int frames)
    {
        var typing = bubble.Launch(bubble.WriteText(line, step));
        game.Step(frames - 1);
        // Still running one frame before the end, so the count is exact and not just an upper
        // limit.
        Assert.True(typing.IsRunning);
        game.Step();

        Assert.Equal((false, line), (typing.IsRunning, label.Text));
        Assert.Equal(line.Length, game.Sounds.Count(sound => sound.StartsWith("talk", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_skip_at_any_moment_shows_the_whole_line_and_leaves_the_next_alone()
    {
        // "Go" takes 2 * 4 + 1 = 9 frames, so twelve rounds skip before, during and after the
        // typing.
        for (var frame = 0; frame < 12; frame++)
        {
            bubble.Launch(bubble.WriteText("Go", 0.05f));
            game.Step(frame);
            bubble.Skip();
            var sounds = game.Sounds.Count;
            game.Step(frame % 3);
            Assert.Equal(("Go", sounds), (label.Text, game.Sounds.Count));

            bubble.Launch(bubble.WriteText("Next", 0.05f));
            game.Run(0.5f);
            Assert.Equal(("Next", sounds + 4), (label.Text, game.Sounds.Count));
        }
    }
}
