using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Common;
using Tumbletrail.Game.Services.Play;

namespace Tumbletrail.Game.Screens.Start;

/// <summary>Drives the start scene's two screens, the menu and the map. Here: start-up, and the way between them.</summary>
public sealed partial class StartUIManager : RecordUser
{
    const int FrameRate = 60;
    const string MenuMusic = "Start";
    const float MenuVolume = 0.1f;
    const float MusicFadeIn = 2;
    const float MusicFadeOut = 0.5f;

    /// <summary>Returns the map to its resting state: no selection and no details panel.</summary>
    public static SETDEFAULT? SetDefault;

    /// <summary>The current world's last level has been won.</summary>
    public static ONWORLDFINISH? OnWorldFinish;

    public float fadeInDuration = 0.5f;
    public float fadeOutDuration = 0.2f;
    public float scrollInDuration = 0.7f;
    public float scrollOutDuration = 0.7f;

    public Node StartMenu = null!;

    /// <summary>Stands between the pointer and the menu until the record has arrived.</summary>
    public Node WaitingForRecord = null!;

    /// <summary>The map's controls.</summary>
    public Node LevelSelection = null!;

    /// <summary>Holds the four worlds' paths.</summary>
    public Node LevelContainer = null!;

    /// <summary>What a level's wipe shows. This screen's wipe melts into and out of it, to hide the change of scene.</summary>
    public Group WipeVista = null!;

    public Box TransitionImage = null!;
    public Label StarIndicator = null!;

    bool wiping;
    Routine? review;

    public delegate void SETDEFAULT();
    public delegate void ONWORLDFINISH();

    static SaveData Record => SaveManager.Record;

    /// <summary>The start sequence.</summary>
    public override void OnSaveDataLoaded()
    {
        WaitingForRecord.Active = false;
        LBG.IsOn = SBG.IsOn = Record.BGM;
        LSound.IsOn = SSound.IsOn = Record.SFX;
        Record.startTime = Clock.UtcNow.ToUnixTimeSeconds();
        Launch(SoundManager.FadeInLoop(MenuMusic, MenuVolume, MusicFadeIn));
        SetLanguage();
        UpdatePowerUpCount();
        CheckPowerUpTime();
        LeaderboardBtns();
        if (Record.lastLevelPlayed != -1)
            Launch(ComeFromLevel());
        SaveManager.Save();
        StarIndicator.Text = $"{GetOverallStars()}";
        if (Record.CurrentWorld.currentLevel == Chapter.Current.ReviewFrontier)
            review = Launch(CheckForReview());
    }

    public void S_OnPlay() => Launch(OnPlayIE());

    public void L_BackToMenu()
    {
        FadeOut(L_Settings);
        Launch(Wipe(TransitionSELECTIONtoSTART, DIRECTION.RIGHT, DIRECTION.LEFT));
    }

    public int GetOverallStars() => Record.level.Sum(world => world.stars.Sum());

    protected override void OnCreate()
    {
        (SetDefault, OnWorldFinish) = (null, null);
        base.OnCreate();
    }

    protected override void OnFirstFrame()
    {
        Application.TargetFrameRate = FrameRate;
        SetDefault += Default;
        OnWorldFinish += NextWorld;
        base.OnFirstFrame();
    }

    static Steps CheckForReview()
    {
        yield return Wait.For(ReviewRateManager.LoadReview());
        yield return Wait.For(ReviewRateManager.RequestReview());
        yield return Wait.Frame;
    }

    Steps OnPlayIE()
    {
        yield return Wait.For(Wipe(TransitionSTARTtoSELECTION, DIRECTION.BOTTOM, DIRECTION.TOP));
        yield return Wait.For(CheckForDialog());
    }

    Steps ComeFromLevel()
    {
        ShowMap(true);
        WipeVista.Node.Active = true;
        Launch(ScreenTransitions.Fade(WipeVista, MeltSeconds, FADE.OUT));
        yield return Wait.For(Uninterrupted(ScreenTransitions.Transition(
            TransitionImage, () => LoadWorld(-1), SCROLL.OUT, DIRECTION.LEFT, 1, lateCallback: false)));
    }

    /// <summary>Loading the world fades the menu's music out. A second fade would end later, and stop the map's.</summary>
    Steps TransitionSTARTtoSELECTION()
    {
        ShowMap(true);
        yield return Wait.For(LoadWorld(-1));
        yield return Wait.Frame;
    }

    Steps TransitionSELECTIONtoSTART()
    {
        ShowMap(false);
        yield return Wait.For(SoundManager.FadeOutLoop(MusicFadeOut, justMute: false));
        Launch(SoundManager.FadeInLoop(MenuMusic, MenuVolume, MusicFadeIn));
        SetDefault?.Invoke();
        yield return Wait.Frame;
    }

    void ShowMap(bool shown)
    {
        StartMenu.Active = !shown;
        LevelSelection.Active = LevelContainer.Active = shown;
        SetWorldButtons();
    }

    Steps Wipe(Func<Steps> work, DIRECTION scrollIn, DIRECTION scrollOut) => Uninterrupted(
        ScreenTransitions.Transition(TransitionImage, work, scrollIn, scrollOut, [scrollInDuration, scrollOutDuration]));

    /// <summary>Every move of the wipe image runs through here: a click meanwhile would act on the old screen.</summary>
    Steps Uninterrupted(Steps move)
    {
        using var _ = Input.Block();
        wiping = true;
        try
        {
            yield return Wait.For(move);
        }
        finally
        {
            // A wipe that fails or is stopped must not leave the padlock waiting for the rest of the visit.
            wiping = false;
        }
    }
}
