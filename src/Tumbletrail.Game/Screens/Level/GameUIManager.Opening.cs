using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Common;
using Tumbletrail.Game.Services.Screens;

namespace Tumbletrail.Game.Screens.Level;

// The opening: the wipe leaves, a tutorial shows if one is due, and the banner names the level.
public sealed partial class GameUIManager
{
    /// <summary>The canyon level in which the first teleporters stand.</summary>
    public const int TeleporterLevel = 4;

    const float BannerSlide = 1.5f;
    const float BannerStay = 1;

    public Box LevelTitleWrapper = null!;
    public Node jungleTitleBG = null!, canyonTitleBG = null!, desertTitleBG = null!, oceanTitleBG = null!;
    public Label jungleTitleText = null!, canyonTitleText = null!, desertTitleText = null!, oceanTitleText = null!;

    /// <summary>The overlay, which has a group. Its dialogue starts whenever it becomes active.</summary>
    public Node Tutorial = null!;

    public bool comeFromSettings { get; private set; }

    (Node Background, Label Text)[] Banners =>
    [
        (jungleTitleBG, jungleTitleText), (canyonTitleBG, canyonTitleText),
        (desertTitleBG, desertTitleText), (oceanTitleBG, oceanTitleText),
    ];

    public Steps TransitionSTART()
    {
        Halt(Halts.Opening);
        yield return Wait.For(Uncover());
        if (isLeaderboardLevel)
        {
            Resume(Halts.Opening);
            yield break;
        }
        SetTitle();
        if (!CheckTutorial())
            Launch(LevelTitleTransition());
    }

    /// <summary>Leaves the game paused: the lesson decides when the balls may roll.</summary>
    public Steps TransitionTraining()
    {
        BallChainManager.gamePaused = true;
        yield return Wait.For(Uncover());
        yield return Wait.Seconds(0.5f);
        Launch(trainingScript.StartTraining());
    }

    public Steps LevelTitleTransition()
    {
        yield return Wait.For(SlideBanner(SCROLL.IN));
        yield return Wait.Seconds(BannerStay);
        yield return Wait.For(SlideBanner(SCROLL.OUT));
        Resume(Halts.Opening);
    }

    public void SetTitle()
    {
        var (world, level) = SaveManager.data is { } record ? (record.currentLevel, record.lastLevelPlayed) : (0, 1);
        var title = LevelTitle.Title[World.At(world).Key][level][Languages.Current];
        HideAllTitle();
        if (Banners.ElementAtOrDefault(world) is not ({ } background, { } text))
            return;
        background.Active = text.Node.Active = true;
        text.Text = title;
    }

    /// <summary>Shows the tutorial if one is due, and says whether it did.</summary>
    public bool CheckTutorial()
    {
        if (SaveManager.data is not { tutorial: <= 1 } record)
            return false;
        if (record.tutorial == 1)
        {
            if (record.currentLevel != World.Canyon.Index || record.CurrentWorld.currentLevel != TeleporterLevel)
                return false;
            record.tutorial = 2;
        }
        HushRolling();
        ShowTutorial(SlowFade);
        return true;
    }

    public void OnTutorialSettings()
    {
        comeFromSettings = true;
        Hide(SettingsPanel);
        ShowTutorial(QuickFade);
        Resume(Halts.Menu);
    }

    Steps Uncover()
    {
        using (Input.Block())
        {
            yield return Wait.Seconds(0.2f);
            yield return Wait.For(ScreenTransitions.Transition(TransitionImage, null, SCROLL.OUT, DIRECTION.RIGHT, 1, false));
        }
        TransitionImage.Active = false;

        // A level that is the first scene a player ever opens has the consent form in front of it.
        while (Stage.Find<ServiceSheet>() is not null)
            yield return Wait.Frame;
    }

    Steps SlideBanner(SCROLL way) =>
        ScreenTransitions.Transition(LevelTitleWrapper, null, way, DIRECTION.TOP, BannerSlide, false);

    void HideAllTitle()
    {
        foreach (var (background, text) in Banners)
            background.Active = text.Node.Active = false;
    }

    void ShowTutorial(float seconds)
    {
        Halt(Halts.Tutorial);
        Show(Tutorial.Get<Group>(), seconds);
    }

    void OnTutorialFinish()
    {
        Hide(Tutorial.Get<Group>(), 0.3f);
        RaiseRolling();
        Resume(Halts.Tutorial);
        if (comeFromSettings)
            ShowLevelAgain();
        else
            Launch(LevelTitleTransition());
    }
}
