/*
 * Drives the game headlessly to one screen after another, sends Escape, and checks which button it
 * pressed and where that led. A static table holds one row for each place: a delegate that gets
 * there, the expected button, and a condition for afterwards. The theory takes a row's name, finds
 * the row again and runs its steps in that order. The helpers below the tests build on each other,
 * from opening a scene with a prepared save up to ending a level or opening a chest, and leave the
 * running game in the inherited `game`, which the tests then use.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Tests.Screens.Start;

namespace Tumbletrail.Tests.Screens;

/// <summary>What Escape does on each screen and panel: it presses the way back that the player could click, or nothing.</summary>
public sealed class EscapeTests : StartScreenFixture
{
    /// <param name="Presses">The button that Escape presses there, or null where the screen has no way back.</param>
    /// <param name="Then">What holds two seconds after the press, once nothing blocks the pointer.</param>
    public sealed record Row(string Screen, Action<EscapeTests> Reach, string? Presses, Func<bool> Then);

    /// <summary>
    /// The table is static, so `Reach` is handed the test instance whose `game` it must set, while
    /// `Then` takes nothing and reads the static state of whatever scene is current by then. Names
    /// must be unique, because the test looks its row up with `Single`. A null button is a real
    /// expectation, also where something else can be clicked: the story has its skip button by
    /// then, yet Escape must leave it alone.
    /// </summary>
    static readonly Row[] Table =
    [
        new("splash", it => it.game = TestGame.In("Splash", it.computer), null, () => Stage.SceneName == "Splash"),
        new("menu", it => it.Open(), null, () => CanClick("Play")),
        new("menu's settings", it => it.OpenAndClick("Settings"), "Continue", () => CanClick("Play")),
        new("delete all data?", it => it.OpenAndClick("Settings", "DeleteData"), "No",
            () => CanClick("Continue") && Record.level[0].currentLevel == 3),
        new("consent form", it => it.OpenAndClick("Settings", "Privacy"), "ConsentDeny", () => CanClick("Continue")),
        new("credits", it => it.OpenAndClick("Credits"), "Close", () => CanClick("Play")),
        new("competitions", it => it.OpenAndClick("Competition"), "Close", () => CanClick("Play")),
        new("leaderboards", it => it.OpenAndClick("Competition", "Leaderboards"), "LeaderboardsClose",
            () => CanClick("Close")),
        new("achievements", it => it.OpenAndClick("Achievements"), "AchievementsClose", () => CanClick("Play")),
        new("map", it => it.OpenMap(), "Home", () => CanClick("Play")),
        new("map's settings", it => it.OpenMapAndClick("Settings"), "Continue", () => CanClick("Home")),
        new("map's bag", it => it.OpenMapAndClick("Bag"), "Close", () => CanClick("Home")),
        new("level details", it => it.OpenMapAndSelect(), "CloseDetails", () => !DetailsAreOpen && CanClick("Home")),
        new("review", it => it.OpenWorldWon(0), "ReviewLater", () => Manager.OpenLockScreen.IsLive),
        new("world unlock", it => it.OpenUnlock(), null, () => Manager.OpenLockScreen.IsLive),
        new("story, while told", it => it.OpenStory(), null, () => Manager.CCDialogController.Node.IsLive),
        new("story, at its end", it => it.OpenWorldWon(0, "ReviewLater"), "StoryNext", () => CanClick("Understood")),
        new("competition news", it => it.OpenWorldWon(0, "ReviewLater", "StoryNext"), "Understood",
            () => CanClick("Competition")),
        new("the end", it => it.OpenWorldWon(3, "ReviewLater", "StoryNext"), "TheEnd", () => !Manager.endBox.IsLive),

        new("level's opening", it => it.OpenLevel(), null, () => !Level.SettingsPanel.Node.IsLive),
        new("level", it => it.PlayLevel(), "Settings", () => Paused && IsShown(Level.SettingsPanel)),
        new("level's pause", it => it.PlayLevel("Settings"), "Continue", () => !Paused && !Level.SettingsPanel.Node.IsLive),
        new("level's bag", it => it.PlayLevel("Bag"), "Back", () => !Paused && !Level.GamePowerUpPanel.Node.IsLive),
        new("tutorial", it => it.OpenTutorial(), null, () => Paused && IsShown(Level.Tutorial.Get<Group>())),
        new("second chance", it => it.OfferSecondChance(), null, () => IsShown(Level.BeforeGameOverPanel)),
        new("ad break", it => it.OfferSecondChance("Accept"), "AdBreakClose", () => IsShown(Level.BeforeGameOverPanel)),
        new("won", it => it.EndLevel(won: true), "Menu", () => Stage.SceneName == "Start"),
        new("lost", it => it.EndLevel(won: false), "Menu", () => Stage.SceneName == "Start"),
        new("first chests", it => it.EndLevel(won: true, clicks: "Play"), null, () => IsShown(Level.ChestChoosePanel)),
        new("chests", it => it.EndLevel(won: true, wonBefore: true, "Play"), "Close", () => Stage.SceneName == "Start"),
        new("opened chest", it => it.OpenChest(), null, () => IsShown(Level.ChestOpenPanel)),
        new("competition's result", it => it.EndCompetition(), "Menu", () => Stage.Find("AdBreak") is not null),
        new("training", it => it.OpenTraining(), "Settings", () => IsShown(Level.SettingsPanel)),
        new("training's pause", it => it.OpenTraining("Settings"), "Continue", () => !Level.SettingsPanel.Node.IsLive),

        new("prototype menu", it => it.OpenAndClick("PrototypeMenu"), null, () => CanClick("start")),
        new("prototype settings", it => it.OpenAndClick("PrototypeMenu", "settings"), "settingsback", () => CanClick("start")),
        new("prototype levels", it => it.OpenAndClick("PrototypeMenu", "start"), "LvlNavClose", () => CanClick("start")),
        new("prototype level", it => it.OpenAndClick("PrototypeLevel"), "ButtonTopBarSettings",
            () => Stage.SceneName == "PrototypeLevel"),
        new("prototype result", it => it.EndPrototypeLevel(), "ButtonWinMenu", () => Stage.SceneName == "Start"),
    ];

    /// <summary>
    /// Passing just the name gives each row a readable test case of its own, which delegates would
    /// not. A new row in the table becomes a new case without further work.
    /// </summary>
    public static TheoryData<string> Screens => [.. Table.Select(row => row.Screen)];

    /// <summary>
    /// Looked up anew on each use, so it follows the game into another scene instead of holding on
    /// to the manager of the one before.
    /// </summary>
    static GameUIManager Level => Stage.Get<GameUIManager>();
    static bool Paused => BallChainManager.gamePaused;

    [Theory]
    [MemberData(nameof(Screens))]
    public void Escape_presses_the_way_back_that_is_on_the_screen_or_nothing(string screen)
    {
        // The inner `row` is the lambda's own parameter; a misspelt or doubled name throws here,
        // before the game is started.
        var row = Table.Single(row => row.Screen == screen);
        row.Reach(this);
        // Some buttons come late, after a fade or an earlier step, so the wait is long. Rows
        // without a button get no wait here, and their `Reach` must itself end at the right
        // moment.
        if (row.Presses is { } wayBack)
            game.RunUntil(() => CanClick(wayBack), 90, $"'{wayBack}' can be clicked");
        // With no way back both sides are null, so this also proves that none is offered where the
        // row expects none.
        Assert.Equal(row.Presses, Input.WayBack?.Node.Name);

        game.Escape();
        game.Run(2);
        // A change of scene can keep the pointer blocked beyond the two seconds, and `CanClick` in
        // the row's condition would then judge too early.
        game.RunUntil(() => !Input.IsBlocked);
        Assert.True(row.Then(), $"Escape on the {screen} did not lead where it should.");
        Assert.False(game.Runtime.QuitRequested);
    }

    [Fact]
    public void A_second_escape_in_play_goes_back_to_the_game_and_a_third_pauses_again()
    {
        PlayLevel();
        // `PlayLevel` ends with the level running, so the first Escape pauses, the second
        // continues and the third pauses again. The 1.5 seconds let each panel finish its fade
        // before the next press.
        foreach (var paused in new[] { true, false, true })
        {
            game.Escape();
            game.Run(1.5f);
            Assert.Equal(paused, Paused);
        }
    }

    [Fact]
    public void Escape_while_the_pointer_is_blocked_or_the_way_back_is_greyed_presses_nothing()
    {
        OpenAndClick("Settings");
        // The block lasts until the end of the using scope. The check that follows needs it
        // lifted, since the button has to be clickable again to show that the panel stayed open.
        using (Input.Block())
        {
            game.Escape();
            game.Run(1);
        }
        Assert.True(CanClick("Continue"));

        // Greying the whole settings group leaves its button on the screen but unusable, which is
        // the second reason for Escape to do nothing.
        Manager.S_Settings.Interactable = false;
        game.Escape();
        game.Run(1);
        Assert.True(Manager.S_Settings.Node.IsLive);
    }

    /// <summary>
    /// A null panel gives false, and so does one in the middle of a fade, since alpha must be
    /// exactly 1.
    /// </summary>
    static bool IsShown(Group panel) => panel is { Node.IsLive: true, Alpha: 1, Interactable: true };

    void OpenAndClick(params string[] clicks)
    {
        // A first name that starts with "Prototype" is a scene to open and is taken off the list:
        // ("PrototypeMenu", "start") opens that scene and then clicks "start". Other names, and an
        // empty list, begin at the normal start screen.
        if (clicks is [var scene, ..] && scene.StartsWith("Prototype", StringComparison.Ordinal))
            (game, clicks) = (TestGame.In(scene, computer), clicks[1..]);
        else
            Open();
        foreach (var name in clicks)
            game.Click(name);
        game.Run(1.5f);
    }

    void OpenMapAndClick(string name)
    {
        OpenMap();
        game.Click(name);
        game.Run(1.5f);
    }

    void OpenMapAndSelect()
    {
        OpenMap();
        Select(2);
    }

    /// <summary>The map after the world's last level was won, and the steps of what follows, each when it can be clicked.</summary>
    void OpenWorldWon(int world, params string[] clicks)
    {
        // The win is written into the save instead of being played: one star at index
        // `World.LevelCount`, with the last played level set to match, so that the steps after a
        // won world follow on opening.
        Open(world, World.LevelCount, record => (record.lastLevelPlayed, record.CurrentWorld.stars[World.LevelCount]) = (25, 1));
        // Each step appears after the one before it has been dealt with, hence the long patience
        // for every click.
        foreach (var name in clicks)
            game.Click(name, patience: 90);
    }

    void OpenUnlock()
    {
        OpenWorldWon(0, "ReviewLater");
        // The lock screen comes up by itself after the review is put off. Half a second more
        // leaves the test inside the unlock, not at its first frame or past its end.
        game.RunUntil(() => Manager.OpenLockScreen.IsLive, 5);
        game.Run(0.5f);
    }

    void OpenStory()
    {
        // Progress 0 makes the first story due, so that "Play" leads into it.
        Open(prepare: record => record.storyProgress[0] = 0);
        ClickThroughWipe("Play");
        game.RunUntil(() => CanClick("StorySkip"), 10);
    }

    /// <summary>
    /// The defaults describe a player with no tutorial due; `tutorial: 0` makes the first one
    /// appear. `wonBefore` gives level 1 an earlier score of 100 instead of 0, which later decides
    /// whether the chest panel can be closed.
    /// </summary>
    void OpenLevel(int tutorial = 2, string? scene = null, bool wonBefore = false)
    {
        computer.WithSave(record =>
        {
            (record.currentLevel, record.lastLevelPlayed, record.tutorial, record.training) = (0, 1, tutorial, true);
            record.level[0].score[1] = wonBefore ? 100 : 0;
        });
        game = TestGame.In(scene ?? World.Jungle.SceneOf(1), computer);
        // Half a second is short enough to remain inside the opening, which one row tests. Callers
        // that need a running level wait for the pause to end.
        game.Run(0.5f);
    }

    void PlayLevel(params string[] clicks) => PlayLevel(wonBefore: false, clicks);

    /// <summary>
    /// The flag has an overload of its own so that calls with nothing but button names stay short;
    /// a leading bool selects this one.
    /// </summary>
    void PlayLevel(bool wonBefore, params string[] clicks)
    {
        OpenLevel(wonBefore: wonBefore);
        game.RunUntil(() => !Paused);
        foreach (var name in clicks)
            game.Click(name);
        game.Run(1.5f);
    }

    void OpenTutorial()
    {
        OpenLevel(tutorial: 0);
        game.RunUntil(() => IsShown(Level.Tutorial.Get<Group>()));
    }

    void OfferSecondChance(params string[] clicks)
    {
        PlayLevel();
        // Raising the event directly brings the offer at once, without waiting for the balls to
        // roll to the end.
        LevelManager.onBeforeGameOver!();
        game.Run(1);
        foreach (var name in clicks)
            game.Click(name);
        game.Run(0.5f);
    }

    void EndLevel(bool won, bool wonBefore = false, params string[] clicks)
    {
        PlayLevel(wonBefore);
        LevelManager.onGetPoints!(60);
        // A win is reported lane by lane, so a level with two chains needs two calls. A loss needs
        // a single event.
        if (won)
            BallChainManager.instance.ballChain.ForEach(_ => BallChainManager.LaneFinished());
        else
            LevelManager.onGameOver!();
        game.Run(2);
        foreach (var name in clicks)
            game.Click(name);
        game.Run(1.5f);
    }

    void OpenChest()
    {
        EndLevel(won: true, clicks: "Play");
        game.Click("Chest2");
        game.RunUntil(() => IsShown(Level.ChestOpenPanel));
    }

    void EndCompetition()
    {
        // A competition is won through `onWin` and not by finishing lanes, so it cannot go through
        // `EndLevel`.
        OpenLevel(scene: World.Jungle.CompetitionScene);
        game.RunUntil(() => !Paused);
        LevelManager.onWin!();
        game.Run(2);
    }

    void OpenTraining(params string[] clicks)
    {
        // Training and the prototype level open without the save preparation that `OpenLevel`
        // does.
        game = TestGame.In("Training2", computer);
        game.Run(2);
        foreach (var name in clicks)
            game.Click(name);
        game.Run(1.5f);
    }

    void EndPrototypeLevel()
    {
        game = TestGame.In("PrototypeLevel", computer);
        game.Run(1);
        LevelManager.onWin!();
        game.Run(1.5f);
    }
}
