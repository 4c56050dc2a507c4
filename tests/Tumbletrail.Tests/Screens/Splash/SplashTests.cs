using Tumbletrail.Game.Screens.Splash;

namespace Tumbletrail.Tests.Screens.Splash;

public class SplashTests
{
    /// <remarks>A part that wakes with another is made in the same frame, which is what held the frame up.</remarks>
    [Fact]
    public void The_title_picture_wakes_a_part_a_frame_and_is_whole_before_the_card_begins_to_fade()
    {
        using var game = TestGame.In("Splash");
        var sequence = Stage.Get<SplashSequence>();
        var shown = 0;
        for (var frame = 0; sequence.studioCard.Alpha == 1 && frame < 600; frame++)
        {
            game.Step();
            var now = sequence.titlePicture.Count(part => part.Active);
            Assert.InRange(now - shown, 0, 1);
            shown = now;
        }

        Assert.True(sequence.studioCard.Alpha < 1, "The card never faded.");
        Assert.Equal(sequence.titlePicture.Length, shown);
    }
}
