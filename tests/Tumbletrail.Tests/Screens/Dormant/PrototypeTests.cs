/*
 * Plays the prototype menu and the prototype level through their buttons, as a user would. Clicks
 * go by button name, and the results are read from the buttons that can currently be reached, the
 * document's elements, the game's messages and the pop-ups. The menu tests cover the paging of the
 * level grid, which levels answer, and muting; the last one takes a level through a loss, a replay
 * and a win.
 */
using Tumbletrail.Engine.Documents;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Screens.Dormant;

namespace Tumbletrail.Tests.Screens.Dormant;

public class PrototypeTests
{
    /// <summary>
    /// Looked up on each use, as opening a scene again replaces the document.
    /// </summary>
    static VisualElement Root => Stage.Get<Document>().Root;
    static string[] Buttons => [.. HeadlessGame.Reachable.Select(button => button.Node.Name)];

    /// <summary>
    /// A row holds three buttons. A height of 940 fits four rows, so 27 levels make pages of 12, 12
    /// and 3, and 24 fill two with no empty third. A height of 100 still gets one row, so 5 levels
    /// split into 3 and 2.
    /// </summary>
    [Theory]
    [InlineData(27, 940, new[] { "1-12 >", "< 13-24 >", "< 25-27" })]
    [InlineData(24, 940, new[] { "1-12 >", "< 13-24" })]
    [InlineData(5, 940, new[] { "1-5" })]
    [InlineData(5, 100, new[] { "1-3 >", "< 4-5" })]
    public void The_grid_is_paged_by_the_rows_that_fit_and_at_least_one(int levels, float height, string[] pages)
    {
        using var game = TestGame.In("PrototypeMenu");
        (Meta.LevelCount, Root.Get("LevelBtnWrapper").Style.Height) = (levels, height);
        game.Click("start");
        Assert.Equal(pages[0], Page());
        foreach (var page in pages[1..])
        {
            game.Click("LvlNavRight");
            Assert.Equal(page, Page());
        }

        game.Click("LvlNavClose");
        Assert.Equal(["start", "settings", "exit"], Buttons);
        // Closing the grid does not forget the page: opened again, it shows the one last seen.
        game.Click("start");
        Assert.Equal(pages[^1], Page());

        // Writes the page as first and last level number, with an arrow on each side that has a
        // reachable button.
        static string Page()
        {
            var numbers = Root.Get("LevelBtnContainer").Children.Cast<ButtonElement>().Select(button => button.Text).ToList();
            var (left, right) = (Buttons.Contains("LvlNavLeft") ? "< " : "", Buttons.Contains("LvlNavRight") ? " >" : "");
            return $"{left}{numbers[0]}-{numbers[^1]}{right}";
        }
    }

    [Fact]
    public void Only_the_levels_reached_answer_a_click()
    {
        using var game = TestGame.In("PrototypeMenu");
        foreach (var button in new[] { "start", "LvlNavRight", "Level13", "LvlNavLeft", "Level4", "Level5" })
            game.Click(button);
        // Level 13 on the second page and level 5 were clicked too, so the single message shows
        // that both are locked while 4 is open.
        Assert.Equal(["level button 4"], game.Messages.Where(message => message.StartsWith("level button")));
    }

    [Fact]
    public void Muting_lasts_for_the_run_and_the_menu_quits()
    {
        using var game = TestGame.In("PrototypeMenu");
        game.Click("settings");
        Assert.Equal(["volume", "settingsback"], Buttons);
        game.Click("volume");
        // Opening the menu anew must show the muted icon from the current volume, not from a state
        // of its own.
        game.Open("PrototypeMenu");
        Assert.Equal((0, "icons/muted"), (AudioListener.Volume, Root.Get("volume").Resolved.Background?.Name));

        foreach (var button in new[] { "settings", "volume", "settingsback", "exit" })
            game.Click(button);
        Assert.Equal((1, "icons/sound"), (AudioListener.Volume, Root.Get("volume").Resolved.Background?.Name));
        Assert.True(game.Runtime.QuitRequested);
    }

    [Fact]
    public void A_level_is_lost_replayed_won_and_left_through_its_pop_ups()
    {
        using var game = TestGame.In("PrototypeLevel");
        Assert.Equal(["ButtonTopBarSettings"], Buttons);
        // Nothing of the interface lies under the middle of the screen, so the hidden pop-ups do
        // not catch shots aimed there.
        Assert.Null(Input.UiAt(Screen.Size / 2));

        game.Run(2);
        // Speeds the chain up so that it reaches its end and the level is lost.
        Stage.Get<BallChain>().moveSpeed = 8;
        game.Click("ButtonLoseReplay");
        Assert.Equal(["ButtonTopBarSettings"], Buttons);

        var lane = Stage.Get<BallChain>();
        // The balls go back to the pool before the list is cleared, since afterwards there would
        // be none left to hand over. The empty lane then counts as won.
        lane.balls.ForEach(BallPool.Add);
        lane.balls.Clear();
        game.Run(0.5f);
        Assert.Equal(["ButtonWinMenu", "ButtonWinReplay", "ButtonWinPlay"], Buttons);
        Assert.Equal(1, Stage.Get("Win").Get<Group>().Alpha);
        game.Click("ButtonWinMenu");
        Assert.Equal("Start", Stage.SceneName);
    }
}
