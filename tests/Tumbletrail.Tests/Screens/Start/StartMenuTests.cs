/*
 * Covers the start scene's menu: music, language, switches, panels, loading the record and
 * deleting it. Tests that need a certain device or cloud mode replace the fixture's computer
 * before the game is started, since the game is built on it. Restart keeps that computer, so what
 * is read afterwards comes from its storage, whereas Record shows the state in memory.
 */
using System.Globalization;
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Start;

namespace Tumbletrail.Tests.Screens.Start;

public sealed class StartMenuTests : StartScreenFixture
{
    /// <summary>
    /// Looked up at each call, because a restart replaces the scene and its texts.
    /// </summary>
    static string ContinueText => Stage.Get<StartTranslation>().continue1.Text;
    static float MusicVolume => SoundManager.Instance.loopAudioSource.Volume;

    [Fact]
    public void The_music_plays_on_from_the_menu_to_the_map_and_back()
    {
        Open(world: 1);
        game.Run(3);
        Assert.Equal(("canyonWorldBgMusic", true, 0.25f), MusicAfter("Play"));
        Assert.Equal(("Start", true, 0.1f), MusicAfter("Home"));

        (string, bool, float) MusicAfter(string button)
        {
            ClickThroughWipe(button);
            // The volume needs time to reach its level after the wipe, so it is read three seconds
            // later.
            game.Run(3);
            var loop = SoundManager.Instance.loopAudioSource;
            return (loop.Clip!.Name, loop.IsPlaying, loop.Volume);
        }
    }

    /// <summary>
    /// A regional culture falls back to its language, as de-AT does to De, and one without a
    /// translation falls back to English.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "De", 1)]
    [InlineData("zh-Hant-TW", "Zh", 8)]
    [InlineData("bn-BD", "Bn", 11)]
    [InlineData("fi-FI", "En", 0)]
    public void The_device_picks_the_language_until_the_player_does(string culture, string code, int toggle)
    {
        UseComputer(new() { Culture = CultureInfo.GetCultureInfo(culture) });
        Open();
        // The device's choice must not be recorded as the player's own, or it would outlast a
        // change of the device's language.
        Assert.Equal((Translation.UI["continue"][code], false), (ContinueText, Record.languageManuell));
        Assert.Equal(toggle, Manager.LangToggleList.FindIndex(it => it.IsOn));

        game.Click("Settings");
        game.Click("Th");
        Assert.Equal(Translation.UI["continue"]["Th"], ContinueText);
        // The device still has its old culture, so only the stored choice can bring Thai back.
        Restart();
        Assert.Equal(Translation.UI["continue"]["Th"], ContinueText);
    }

    [Fact]
    public void The_switches_act_at_once_and_show_alike_on_menu_and_map()
    {
        Open();
        game.Click("Settings");
        game.Click("Music");
        game.Click("Sound");
        game.Run(3);
        Assert.Equal((false, false, 0f), (Record.BGM, Record.SFX, MusicVolume));
        Assert.Equal((false, false), (Manager.LBG.IsOn, Manager.LSound.IsOn));

        game.Click("Music");
        game.Run(1);
        Assert.Equal((true, 0.2f), (Manager.LBG.IsOn, MusicVolume));

        game.Click("Quit");
        // Read from the computer's storage and not from Record, which would show the change even
        // if it had not been saved.
        Assert.Equal((true, false), (game.Runtime.QuitRequested, computer.StoredRecord!.SFX));
    }

    [Theory]
    [InlineData("Achievements", "AchievementsClose")]
    [InlineData("Competition", "Leaderboards", "LeaderboardsClose", "Close")]
    [InlineData("Credits", "Close")]
    [InlineData("Settings", "Privacy", "ConsentDeny", "DeleteData", "No", "Continue")]
    [InlineData("Play", "Bag", "Close", "Settings", "Privacy", "ConsentAllow", "BackToMenu")]
    public void Every_panel_can_be_reached_and_left(params string[] clicks)
    {
        Open();
        foreach (var name in clicks)
            game.Click(name);
        game.Run(2.5f);
        // The frontier is still the 3 that Open sets, so none of the ways through the panels
        // alters progress, not even the delete question answered with No.
        Assert.Equal((true, 3), (CanClick("Play"), Record.CurrentWorld.currentLevel));
    }

    [Fact]
    public void In_cloud_mode_the_menu_waits_for_the_record_and_a_scene_that_has_ended_hears_nothing()
    {
        UseComputer(new() { Settings = new() { IsInstantApp = true }, Culture = CultureInfo.GetCultureInfo("de") });
        game = TestGame.In("Splash", computer);
        game.Open("Start");
        var ended = Manager;
        // The second visit begins before the record has arrived, which the null below confirms.
        // The first manager is kept to see whether it still reacts.
        game.Open("Start");
        Assert.Null(SaveManager.data);
        Assert.Empty(HeadlessGame.Reachable);

        game.RunUntil(() => CanClick("Play"), seconds: 1);
        Assert.Equal(Translation.UI["continue"]["De"], ContinueText);
        // The live manager shows its stars, while the ended one still has its empty text.
        Assert.Equal(("0", ""), (Manager.StarIndicator.Text, ended.StarIndicator.Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Deleting_everything_leaves_a_fresh_record_that_no_countdown_writes_into(bool inCloud)
    {
        UseComputer(new() { Settings = new() { IsInstantApp = inCloud } });
        game = TestGame.In("Start", computer);
        game.RunUntil(() => SaveManager.data is not null);
        Reach(Record, world: 1, frontier: 4);
        (Record.powerUpTime[1], Record.BGM) = (100, false);
        // The scene is opened again so that it starts with the 100 seconds just set, giving a
        // countdown that could write into the new record.
        game.Open("Start");
        Manager.MOnPowerUp3();

        // Deleting also takes back the consent, so the form has to be answered again.
        foreach (var name in new[] { "Settings", "DeleteData", "Yes", "ConsentAllow" })
            game.Click(name);
        game.RunUntil(() => CanClick("Play"), seconds: 2);
        Assert.Equal([0, 0, 0], Record.powerUpTime);
        Assert.Equal(("0", true, 0), (Manager.StarIndicator.Text, Manager.SBG.IsOn, Record.currentLevel));

        // A restart shows that the stored record is empty too, and not only the one in memory.
        Restart();
        game.RunUntil(() => CanClick("Play"), seconds: 2);
        Assert.Equal(0, Stage.Get<StartUIManager>().GetOverallStars());
    }
}
