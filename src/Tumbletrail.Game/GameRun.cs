using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Platform;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Dormant;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Game.Services.Ads.Dormant;
using Tumbletrail.Game.Services.Ads.LevelPlayAds;
using Tumbletrail.Game.Services.Play;

namespace Tumbletrail.Game;

/// <summary>The start of a run, for the window and for the tests that play many runs in one process.</summary>
public static class GameRun
{
    public static GameSettings Settings { get; private set; } = new();
    public static PlatformClients Platform { get; private set; } = null!;

    /// <summary>Gives every static that outlives scenes the value it has in a new process.</summary>
    public static void Begin(GameSettings settings, PlatformClients platform)
    {
        Settings = settings;
        Platform = platform;
        Fonts.PrefersJapanese = () => Languages.Current == "Ja";
        SaveManager.data = null;
        LevelSelectionController.maxY = LevelSelectionController.HighestY;
        Meta.Reset();
        LevelManager.ClearEvents();
        (BallChainManager.gamePaused, BallChainManager.lanesToWin, PlayerController._canShoot) = (false, 1, false);
        (PowerUpManager.target, PowerUpManager.chooseBall, PowerUpManager.rewind) = (null!, null, null);
        SaveManager.CloudSave = null;
        ReviewRateManager._playReviewInfo = null;
        LevelPlayAdsManager._isInitialized = GoogleAdMobManager._isInitialized = null;
        GoogleMobileAdsManager._isInitialized = GoogleMobileAdsController._isInitialized = null;
    }
}
