/*
 * Checks which sprite an ImageAnimation shows at each step of the clock, and where it goes on
 * after its node was hidden and shown again. Each sprite's name ends in a digit, so a run of
 * frames can be read as a string.
 */
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Tests.Dialogue;

public class ImageAnimationTests
{
    /// <summary>
    /// Four sprites share 0.5 seconds, so each lasts 0.125 seconds, or two of these steps. A
    /// sixteenth is exact in binary, so no rounding shifts a change of frame.
    /// </summary>
    const float FrameTime = 1f / 16;

    [Theory]
    [InlineData(true, false, "0011223300", "1122")]
    [InlineData(true, true, "0011223300", "0011")]
    [InlineData(false, false, "0011223333", "3333")]
    [InlineData(false, true, "0011223333", "0011")]
    public void Frames_follow_the_clock_and_resume_or_restart(bool loop, bool reset, string first, string again)
    {
        var picture = Ui.Picture("ui/typing-0").Hidden().With(new ImageAnimation
        {
            sprites = [.. "0123".Select(frame => Sprite.Named($"ui/typing-{frame}"))],
            duration = 0.5f,
            loop = loop,
            resetAfterEnable = reset,
        });
        using var game = Faces.Showing(picture);
        game.Step(1, FrameTime);

        // The two calls run from left to right on the same picture. After "0011223300" a resumed
        // loop goes on with "1122", while a reset one starts over with "0011".
        Assert.Equal((first, again), (Watch(first.Length), Watch(again.Length)));

        string Watch(int frames)
        {
            picture.Node.Active = true;
            var seen = $"{picture.Sprite!.Name[^1]}";
            while (seen.Length < frames)
            {
                game.Step(1, FrameTime);
                seen += picture.Sprite.Name[^1];
            }
            picture.Node.Active = false;
            return seen;
        }
    }
}
