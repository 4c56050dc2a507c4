/*
 * Plays a level with random clicks to find states where panels and pause disagree. Each seed fixes
 * the moments of the second chance offer and of the win, as well as the clicks and the waits
 * between them. Every tenth turn the test lets things settle, then compares the visible panels and
 * the pause with what is allowed at that point.
 */
using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Tests.Screens.Level;

public sealed class ImpatientPlayerTests : LevelScreenTest
{
    /// <summary>
    /// Buttons that would leave the level or restart it, which would end the run before its 90
    /// turns are over.
    /// </summary>
    static readonly string[] WaysOut = ["Menu", "Quit", "Replay", "Play"];

    /// <summary>
    /// The values of `Panels` during which the level must be paused. The last is one entry with two
    /// names, because the offer shows together with the Hud.
    /// </summary>
    static readonly string[] Covers = ["SettingsPanel", "PowerUpPanel", "TutorialOverlay", "Hud SecondChance"];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 12)];

    /// <summary>Clicks whatever can be clicked, singly and doubly, while the offer and the end come at any moment.</summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void No_panel_is_left_half_shown_and_the_level_runs_exactly_when_nothing_covers_it(int seed)
    {
        var chance = new Random(seed);
        // The offer falls in turns 0 to 39 and the win in 40 to 79, so the offer comes first and
        // at least ten turns follow the win.
        var (offerAt, endAt) = (chance.Next(40), chance.Next(40, 80));
        Play();
        for (var turn = 0; turn < 90; turn++)
        {
            if (turn == offerAt)
                LevelManager.onBeforeGameOver!();
            if (turn == endAt)
                Win();
            ClickAnything(chance);
            Game.Step(chance.Next(30));
            if (turn % 10 != 9)
                continue;

            Game.RunUntil(() => Stage.Find("AdBreak") is null);
            // Fades must be over before the check, as a half-shown panel carries a question mark
            // and would match no entry.
            Game.Run(1.5f);
            Assert.Contains(Panels, (string[])[.. Covers, turn < endAt ? "Hud" : "Won"]);
            Assert.Equal(Covers.Contains(Panels), Paused);
        }
    }

    void ClickAnything(Random chance)
    {
        var buttons = HeadlessGame.Reachable.Where(button => !WaysOut.Contains(button.Node.Name)).ToList();
        if (buttons.Count == 0)
            return;
        var button = buttons[chance.Next(buttons.Count)];
        // One or two clicks on the same point; the second hits whatever the first has put there.
        for (var clicks = chance.Next(1, 3); clicks > 0; clicks--)
            Game.Click(button.Box.ScreenBounds.Center);
    }
}
