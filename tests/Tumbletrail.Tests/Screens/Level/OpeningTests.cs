/*
 * Tests what happens between entering a level and the first rolling ball, and how the settings
 * panel interferes with it. The level stays paused through the wipe, a tutorial if one is due, and
 * the banner with the title; the tests step game time through these stages and check the order.
 * Later tests open the settings during the banner, during the removal of balls and in normal play.
 */
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Localization;

namespace Tumbletrail.Tests.Screens.Level;

public sealed class OpeningTests : LevelScreenTest
{
    [Fact]
    public void The_wipe_and_the_banner_of_the_world_come_before_the_balls_roll()
    {
        Open(world: 1, level: 12, record => record.language = "De");
        Assert.Equal("worlds/canyon/vista", Screen.TransitionImage.Children[^1].Get<Picture>().Sprite!.Name);
        Assert.True(Input.IsBlocked);

        Game.Run(3);
        Assert.Equal(LevelTitle.Title["Canyon"][12]["De"], Screen.canyonTitleText.Text);
        Assert.Equal((true, false), (Screen.canyonTitleBG.IsLive, Screen.jungleTitleBG.IsLive));
        // The banner must let the pointer through, so nothing of the interface is found at its
        // centre.
        Assert.Null(Input.UiAt(Screen.LevelTitleWrapper.ScreenBounds.Center));
        // Together the runs put the start of the balls between 5.1 and 5.4 seconds after opening.
        Game.Run(2.1f);
        Assert.True(Paused);
        Game.Run(0.3f);
        Assert.False(Paused);
    }

    /// <summary>
    /// The second tutorial needs world 1, level 4 and stage 1 all at once; each of the last three
    /// rows breaks one of these and expects no dialog. A shown tutorial raises the stage by one.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, typeof(DialogTutorial), 1)]
    [InlineData(1, 4, 1, typeof(DialogTutorial2), 2)]
    [InlineData(1, 3, 1, null, 1)]
    [InlineData(0, 4, 1, null, 1)]
    [InlineData(1, 4, 2, null, 2)]
    public void A_tutorial_that_is_due_comes_before_the_banner(int world, int frontier, int stage, Type? shown, int stageAfter)
    {
        Open(world, frontier, record => (record.tutorial, record.level[world].currentLevel) = (stage, frontier));
        Game.Run(1.5f);
        Assert.Equal(shown, Stage.Find<TapThroughDialog>()?.GetType());
        Assert.Equal(shown is null, Screen.LevelTitleWrapper.Active);

        // Returns at once in the rows without a tutorial, so the checks after it hold for both
        // kinds.
        TapThroughTutorial();
        Assert.Equal((true, true, stageAfter), (Screen.LevelTitleWrapper.Active, Paused, Record.tutorial));
        Game.RunUntil(() => !Paused, 5);
        Assert.Equal("Hud", Panels);
    }

    [Fact]
    public void A_level_that_opens_first_waits_for_the_consent_form()
    {
        // The computer from the base class already has its save, so it is disposed and replaced by
        // a brand new one before the level opens.
        Computer.Dispose();
        Computer = new(brandNew: true);
        Open();
        // Longer than the whole opening takes, which shows that the form holds it back and not the
        // banner.
        Game.Run(10);
        Assert.Equal((true, false), (Paused, Screen.LevelTitleWrapper.Active));

        Game.Click("ConsentAllow");
        Game.RunUntil(() => !Paused, 5);
    }

    [Fact]
    public void The_end_of_the_banner_does_not_start_the_level_behind_the_settings_or_their_tutorial()
    {
        Open();
        Game.Click("Settings");
        // The banner runs out within these 6 seconds, and its end must not lift the pause that the
        // settings hold.
        Game.Run(6);
        Assert.Equal(("SettingsPanel", true), (Panels, Paused));

        Game.Click("Tutorial");
        WaitFor("TutorialOverlay");
        TapThroughTutorial();
        WaitFor("Hud");
        Assert.False(Paused);
    }

    [Fact]
    public void The_settings_stay_shut_while_balls_are_being_removed()
    {
        Play();
        // The event works as a switch: raised once it shuts both buttons and half fades the
        // settings image, raised again it frees them.
        LevelManager.onRemovingBalls!();
        Game.Click("Settings");
        Game.Click("Bag");
        Assert.Equal(("Hud", 0.5f), (Panels, Screen.SettingsImage.Color.A));

        LevelManager.onRemovingBalls();
        Game.Click("Settings");
        WaitFor("SettingsPanel");
    }

    [Fact]
    public void The_settings_bring_the_music_back_and_quit_with_the_record_saved()
    {
        // Music starts off and sound on, so one click on each must store the reverse of both.
        Play(prepare: record => record.BGM = false);
        Game.Click("Settings");
        Game.Click("Music");
        Game.Click("Sound");
        Game.Run(1);
        Assert.Equal(0.2f, Tumbletrail.Game.Audio.SoundManager.Instance.loopAudioSource2.Volume);
        Assert.Equal("QUIT & SAVE", Stage.Get("Quit").FindInChildren<Label>()!.Text);

        Game.Click("Quit");
        Assert.True(Game.Runtime.QuitRequested);
        // The click merely asks to quit; the stored record is read after the runtime has announced
        // the end.
        Game.Runtime.NotifyQuit();
        Assert.Equal((true, false), (Game.Computer.StoredRecord!.BGM, Game.Computer.StoredRecord.SFX));
    }
}
