using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Screens.Level;

// What stops the level, and the settings.
public sealed partial class GameUIManager
{
    public Group SettingsPanel = null!;
    public Toggle LSound = null!, LBG = null!;

    /// <summary>Dimmed while balls are being removed, when the settings do not open.</summary>
    public Picture SettingsImage = null!;

    /// <summary>The same for the HUD's bag.</summary>
    public Picture BagImage = null!;

    bool removingBalls;
    Halts halts;
    Routine? rollingFade;

    /// <summary>The lesson keeps a pause of its own, which closing the settings must not end.</summary>
    bool pausedByLesson;

    /// <summary>The reasons for which the level stands still. They overlap, and it runs only when none is left.</summary>
    [Flags]
    enum Halts { None = 0, Opening = 1, Menu = 2, Tutorial = 4, Offer = 8 }

    /// <summary>
    /// Waits at the skull run on while the game is paused, so an offer or an end can come while the player is reading
    /// something else. It is shown when they return.
    /// </summary>
    bool IsCovered => (halts & (Halts.Menu | Halts.Tutorial)) != 0;

    public void OnSettings() => OpenMenu(SettingsPanel, SlowFade);

    public void OnBackToGame() => CloseMenu(SettingsPanel);

    public void Pause() => LevelManager.pauseGameTrigger?.Invoke();

    public void EndPause() => Pause();

    public void OnToggleBGMusic(bool toggle)
    {
        // The fade asks the record whether the music is on, so the record goes first.
        SaveManager.Record.BGM = LBG.IsOn = toggle;
        if (toggle)
            SoundManager.FadeInBG();
        else
            SoundManager.MuteBG();
    }

    public void OnToggleSound(bool toggle)
    {
        SaveManager.Record.SFX = LSound.IsOn = toggle;
        if (!toggle)
            SoundManager.MuteSound();
    }

    void OnRemovingBalls()
    {
        removingBalls = !removingBalls;
        foreach (var image in (ReadOnlySpan<Picture>)[SettingsImage, BagImage])
            image.Color = image.Color with { A = removingBalls ? 0.5f : 1 };
    }

    void Halt(Halts reason)
    {
        if (halts == Halts.None)
            pausedByLesson = training && BallChainManager.gamePaused;
        halts |= reason;
        BallChainManager.gamePaused = true;
    }

    void Resume(Halts reason)
    {
        halts &= ~reason;

        // The lesson goes on behind the settings, and may have ended its pause in the meantime.
        BallChainManager.gamePaused = halts != Halts.None || (pausedByLesson && BallChainManager.gamePaused);
    }

    void OpenMenu(Group menu, float seconds)
    {
        if (currentGamePanel is null)
        {
            // An accepted offer uncovers the HUD for a moment, and the rollback that follows would run behind the menu.
            if (removingBalls || halts.HasFlag(Halts.Offer))
                return;
            HushRolling();
        }
        Halt(Halts.Menu);
        Hide(currentGamePanel ?? GameUIPanel, seconds);
        Show(menu, seconds);
    }

    void CloseMenu(Group menu)
    {
        Resume(Halts.Menu);
        RaiseRolling();
        Hide(menu);
        ShowLevelAgain();
    }

    void ShowLevelAgain()
    {
        Show(currentGamePanel ?? GameUIPanel);
        if (halts.HasFlag(Halts.Offer))
            Show(BeforeGameOverPanel);
    }

    void HushRolling() => rollingFade = Launch(SoundManager.FadeOutLoop(0.7f, justMute: true));

    void RaiseRolling()
    {
        // The bag can be closed again before the sound has quite faded out.
        rollingFade?.Stop();
        Launch(SoundManager.JustFadeInLoop(1, QuickFade));
    }
}
