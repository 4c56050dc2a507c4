/*
 * Checks that a tutorial shows the right page with each line, pauses the game, and reports its end
 * once. The same dialog is played twice, first skipping each line and then letting it finish, so
 * the second round also proves that it starts afresh when shown again.
 */
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Save;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Tests.Dialogue;

public class TutorialTests
{
    /// <summary>
    /// Each digit of pages is the page for the line at that position: "001222344444566" gives 15
    /// lines over 7 pages.
    /// </summary>
    [Theory]
    [InlineData("tutorial", "001222344444566", 1)]
    [InlineData("teleporterTutorial", "00", 2)]
    public void Every_line_comes_with_its_page_skipped_or_heard_out_and_on_a_replay(string table, string pages, int stage)
    {
        TutorialDialog dialog = stage == 1 ? new DialogTutorial() : new DialogTutorial2();
        dialog.TutorialImage = [.. pages.Distinct().Select(page => new Node($"{page}"))];
        dialog.Title = [.. pages.Distinct().Select(page => new Node($"{page}"))];
        using var game = Faces.Showing(Ui.FoxNarrator(dialog).Hidden());
        var finishes = 0;
        LevelManager.onTutorialFinished = () => finishes++;

        // The pause, the saved stage and the count are put back before each round, so that the
        // second cannot pass on what the first left behind.
        foreach (var skipping in new[] { true, false })
        {
            (BallChainManager.gamePaused, SaveManager.Record.tutorial, finishes) = (false, 0, 0);
            dialog.Node.Active = true;
            Assert.True(BallChainManager.gamePaused);

            foreach (var (line, page) in TextFiles.Lines(table, "foxTextEn", "En").Zip(pages))
            {
                game.Run(0.3f);
                if (skipping)
                    dialog.NextText();
                else
                    game.RunUntil(() => dialog._lineRoutine is null);

                // Finishes is still 0 on the last line, because only the NextText after it ends
                // the tutorial.
                Assert.Equal((line, Mouth.Happy, 0), (dialog.Shown(), dialog.Animation[Narrator.Fox].Expression(), finishes));
                var shown = dialog.TutorialImage.Concat(dialog.Title).Where(node => node.Active);
                // One image and one title carry the page's digit as their name, so page 3 gives
                // "33". A page left open would add more digits.
                Assert.Equal($"{page}{page}", string.Concat(shown));
                dialog.NextText();
            }
            Assert.Equal((stage, 1), (SaveManager.Record.tutorial, finishes));
            dialog.Node.Active = false;
        }
    }
}
