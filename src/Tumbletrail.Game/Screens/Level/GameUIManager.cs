using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Common;
using Tumbletrail.Game.Services.Ads;

namespace Tumbletrail.Game.Screens.Level;

/// <summary>Drives every panel of a level, from the opening wipe to the way back to the map. It never saves.</summary>
public sealed partial class GameUIManager : Component
{
    const string StartScene = "Start";
    const float QuickFade = 0.5f;
    const float SlowFade = 1;

    /// <summary>The HUD.</summary>
    public Group GameUIPanel = null!;

    public Box TransitionImage = null!;
    public GoogleAdMobRewardedAd rewardedAd = null!;

    /// <summary>A competition has no banner and no stars, and ends in one panel whether it is won or lost.</summary>
    public bool isLeaderboardLevel;

    /// <summary>In the training camp the screen only opens; the lesson does the rest.</summary>
    public bool training;

    public Training.Training trainingScript = null!;

    readonly Dictionary<Group, Routine> fades = [];

    /// <summary>The end panel, once the level has ended.</summary>
    Group? currentGamePanel;

    BallChainManager ballChainManager = null!;

    public void OnMenuBtnClicked() => OnBackToMenu();

    public void OnBackToMenu() => Stage.Load(StartScene);

    public void OnReplayBtnClicked() => Stage.Load(Stage.SceneName);

    /// <summary>The quit button, not the engine's notice of the same name; the save manager saves on that.</summary>
    public new void OnQuit() => Application.Quit();

    public void LeaveByWipe()
    {
        Launch(SoundManager.FadeOutLoop2(QuickFade, justMute: false));
        Launch(ScreenTransitions.Transition(TransitionImage, LoadStart, DIRECTION.RIGHT, DIRECTION.LEFT, [0.7f, 0.7f]));
    }

    public Steps LoadStart()
    {
        OnBackToMenu();
        yield return Wait.Frame;
    }

    protected override void OnCreate()
    {
        gotStar2 = gotStar3 = false;
        ballChainManager = Stage.Get(BallChainManager.ObjectName).Get<BallChainManager>();
    }

    protected override void OnFirstFrame()
    {
        LBG.IsOn = SaveManager.data?.BGM ?? true;
        LSound.IsOn = SaveManager.data?.SFX ?? true;
        TransitionImage.Active = true;
        if (training)
        {
            Launch(TransitionTraining());
            return;
        }

        LevelManager.onBeforeGameOver += OnBeforeGameOver;
        LevelManager.onGameOver += isLeaderboardLevel ? OnLeaderboard : OnGameOver;
        LevelManager.onWin += isLeaderboardLevel ? OnLeaderboard : OnGameWon;
        LevelManager.onRemovingBalls += OnRemovingBalls;
        LevelManager.onTutorialFinished += OnTutorialFinish;
        SetupStars();
        UpdatePowerUpCount();
        CheckPowerUpTime();
        Launch(TransitionSTART());
    }

    void Show(Group panel, float seconds = QuickFade) => Fade(panel, seconds, FADE.IN);

    void Hide(Group panel, float seconds = QuickFade) => Fade(panel, seconds, FADE.OUT);

    /// <summary>A panel's latest fade replaces the one under way, which could otherwise finish later and undo it.</summary>
    void Fade(Group panel, float seconds, FADE direction)
    {
        fades.GetValueOrDefault(panel)?.Stop();
        fades[panel] = Launch(ScreenTransitions.Fade(panel, seconds, direction));
    }
}
