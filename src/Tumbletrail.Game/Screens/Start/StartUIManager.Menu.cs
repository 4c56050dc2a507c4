/*
 * Opens and closes the panels of the menu and the map, and carries out the player's choices on
 * sound, language and the deletion of data. The panel handlers launch a fade and return at once,
 * without waiting for it to end. The sound switches write the save record and both screens'
 * toggles together, so that menu and map agree. Deletion runs as a longer routine, which ends by
 * loading the Start scene.
 */
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Common;
using Tumbletrail.Game.Services.Ads;
using Tumbletrail.Game.Services.Play;

namespace Tumbletrail.Game.Screens.Start;

// The panels and the settings. What starts with S belongs to the menu, and what starts with L to the map.
public sealed partial class StartUIManager
{
    public Group S_Settings = null!, L_Settings = null!;
    public Group L_Bonus = null!;
    public Group AreYouSure = null!;
    public Group S_Leaderboard = null!, LeaderboardInfo = null!;
    public Group CreditsPanel = null!;
    public Toggle SSound = null!, LSound = null!;
    public Toggle SBG = null!, LBG = null!;
    public GoogleAdMobConsentManager ConsentManager = null!;
    public SocialManager socialManager = null!;

    /// <summary>In the order of <see cref="ToggleLanguages"/>.</summary>
    public readonly List<Toggle> LangToggleList = [];

    public static IReadOnlyList<string> ToggleLanguages { get; } =
        ["En", "De", "Es", "Fr", "Hu", "Pt", "Ru", "Th", "Zh", "Hi", "Ar", "Bn", "Ja", "Ko"];

    /// <summary>
    /// Sets the flag for a manual choice together with the language. Being static, it changes only
    /// the record and leaves the language toggles as they are.
    /// </summary>
    public static void SetLanguageManual(string lang)
    {
        Log.Info($"called the function! {lang}");
        (Record.languageManuell, Record.language) = (true, lang);
    }

    public void S_OnSettings() => FadeIn(S_Settings);
    public void S_Continue() => FadeOut(S_Settings);
    public void S_OnLeaderboard() => FadeIn(S_Leaderboard);
    public void S_OnLeaderBoardClose() => FadeOut(S_Leaderboard);
    public void S_OnLeaderboardInfo() => FadeIn(LeaderboardInfo);
    public void S_OnCloseLeaderboardInfo() => FadeOut(LeaderboardInfo);
    public void OnCreditsOpen() => FadeIn(CreditsPanel);
    public void OnCreditsClose() => FadeOut(CreditsPanel);
    public void OnDeleteData() => FadeIn(AreYouSure);
    public void OnDeleteDataCancel() => FadeOut(AreYouSure);
    public void OnDeleteDataConfirm() => Launch(OnDeleteDataConfirmIE());
    public void L_OnSettings() => FadeIn(L_Settings);
    public void L_Continue() => FadeOut(L_Settings);
    public void L_OnBonus() => FadeIn(L_Bonus);
    public void L_BonusClose() => FadeOut(L_Bonus);

    public void S_OnQuit()
    {
        // Only a local save is written on the way out; with another save type this method just
        // quits.
        if (saveManager.savetype == SaveManager.SAVETYPE.LOCAL)
            SaveManager.Save();
        Application.Quit();
    }

    public void S_BG(bool active)
    {
        Log.Info(active ? "BG on" : "BG off");

        // The fade looks at the record, so that goes first.
        Record.BGM = SBG.IsOn = LBG.IsOn = active;
        if (active)
            SoundManager.FadeInBG();
        else
            SoundManager.MuteBG();
    }

    public void S_Sound(bool active)
    {
        Log.Info(active ? "Sound on" : "Sound off");
        Record.SFX = SSound.IsOn = LSound.IsOn = active;
        if (!active)
            SoundManager.MuteSound();
    }

    void SetLanguage()
    {
        Languages.FollowDevice(Record);
        SetLangToggle(Record.language);
    }

    /// <summary>
    /// An unknown code falls back to the first toggle: "De" gives index 1, while "It" gives -1,
    /// which Max raises to 0, the toggle for "En".
    /// </summary>
    void SetLangToggle(string lang) => LangToggleList[Math.Max(0, ToggleLanguages.ToList().IndexOf(lang))].IsOn = true;

    /// <summary>
    /// Each step waits for the one before it, and the input block holds until the routine ends, so
    /// that no click starts a refill in between.
    /// </summary>
    Steps OnDeleteDataConfirmIE()
    {
        using var _ = Input.Block();
        // The countdowns go first, so that none from this screen still runs while the data is
        // being deleted.
        StopPowerUpTimeCoroutines();
        Log.Info("delete SAVE DATA");
        yield return Wait.For(SaveManager.DeleteEverything());
        Log.Info("TRY TO RESET CONSENT");
        yield return Wait.For(ConsentManager.ResetConsentInformation());
        Log.Info("TRY TO RESET ACHIEVEMENTS");
        yield return Wait.For(socialManager.ResetAchievements());
        Stage.Load("Start");
        yield return Wait.Frame;
    }

    void FadeIn(Group panel) => Launch(ScreenTransitions.Fade(panel, fadeInDuration, FADE.IN));

    void FadeOut(Group panel) => Launch(ScreenTransitions.Fade(panel, fadeOutDuration, FADE.OUT));
}
