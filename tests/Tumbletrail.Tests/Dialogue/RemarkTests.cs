/*
 * Checks the remarks that the fox or the bear makes when a level is lost or won or a chest opens.
 * Activating the dialog's node draws a speaker and a line, and starts typing it. The tests read
 * the chosen line from textBubble.text and compare it with the text files, while Shown gives what
 * has been typed so far.
 */
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Tests.Dialogue;

public class RemarkTests
{
    [Theory]
    [InlineData("lost", 0, 0, 49, Mouth.Sad)]
    [InlineData("won", 1, 0, 25, Mouth.Normal)]
    [InlineData("won", 2, 25, 50, Mouth.Normal)]
    [InlineData("won", 3, 50, 75, Mouth.Happy)]
    [InlineData("chest", 0, 0, 50, Mouth.Normal)]
    public void Each_showing_draws_a_fitting_line_from_either_speaker(string table, int stars, int from, int to, string mood)
    {
        Narrator dialog = table switch { "lost" => new DialogGameOver(), "won" => new DialogGameWon(), _ => new ChestDialog() };
        using var game = Faces.Showing(Ui.Narrators(dialog).Hidden());
        (GameUIManager.gotStar2, GameUIManager.gotStar3) = (stars >= 2, stars >= 3);
        SaveManager.Record.language = "Fr";

        HashSet<string>[] said = [[], []];
        var speaker = 0;
        // There are at most 50 lines for each of two speakers. If the draws are even, each of the
        // 100 comes up about 15 times in 1500 showings, so a fitting line is hardly ever missed.
        for (var showing = 0; showing < 1500; showing++)
        {
            dialog.Node.Active = false;
            dialog.Node.Active = true;

            // The last speaker was cut off in mid-sentence, and must not still be at it.
            speaker = Assert.Single([Narrator.Fox, Narrator.Bear], one => dialog.Animation[one].Expression() == Mouth.Talking);
            said[speaker].Add(dialog.textBubble.text);
        }
        Assert.Equal(TextFiles.Lines(table, "foxTextFr", "Fr")[from..to].ToHashSet(), said[Narrator.Fox]);
        Assert.Equal(TextFiles.Lines(table, "bearTextFr", "Fr")[from..to].ToHashSet(), said[Narrator.Bear]);

        // Long enough for the last remark to be typed to its end, after which the mouth changes
        // from talking to the mood of the table.
        game.Run(10);
        Assert.Equal((dialog.textBubble.text, mood), (dialog.Shown(), dialog.Animation[speaker].Expression()));
        Assert.Same(dialog.Tail[speaker], dialog.Tail.Single(tail => tail.Active));
    }

    [Fact]
    public void Without_a_record_the_remark_is_in_German()
    {
        var dialog = new ChestDialog();
        using var game = Faces.Showing(Ui.Narrators(dialog).Hidden());
        // With no save data there is no language to read, so the dialog has to fall back on a
        // language of its own.
        SaveManager.data = null;
        dialog.Node.Active = true;

        string[] german = [.. TextFiles.Lines("chest", "foxTextDe", "De"), .. TextFiles.Lines("chest", "bearTextDe", "De")];
        Assert.Contains(dialog.textBubble.text, german);
    }
}
