using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Common;

namespace Tumbletrail.Game.Screens.Level;

// Spending power-ups on the HUD, and refilling them on their panel.
public sealed partial class GameUIManager
{
    const int Laser = 0, TimeStop = 1, Rainbow = 2;

    public Group GamePowerUpPanel = null!;

    // The counts on the HUD, and on the panel.
    public Label powerUpCount1 = null!, powerUpCount2 = null!, powerUpCount3 = null!;
    public Label mPowerUpCount1 = null!, mPowerUpCount2 = null!, mPowerUpCount3 = null!;

    // The buttons that lock while their effect lasts, with the overlay and the seconds left.
    public Button powerUpButton1 = null!, powerUpButton2 = null!;
    public Node powerUpDisableObject1 = null!, powerUpDisableObject2 = null!;
    public Label powerUpDisableCount1 = null!, powerUpDisableCount2 = null!;

    public Label powerUpTime1 = null!, powerUpTime2 = null!, powerUpTime3 = null!;

    Label[] RefillLabels => [powerUpTime1, powerUpTime2, powerUpTime3];

    /// <summary>The HUD is in reach under the banner, but a timed effect would run down before the balls roll.</summary>
    bool IsHalted => halts != Halts.None;

    public void OnPowerUp1()
    {
        if (IsHalted || !Spend(Laser))
            return;
        var seconds = SaveManager.Record.laserSightSeconds;
        Lock(powerUpButton1, powerUpDisableObject1, powerUpDisableCount1, seconds);
        Launch(PowerUpManager.target.DrawLine(seconds));
    }

    public void OnPowerUp2()
    {
        if (IsHalted || !ballChainManager.ballChain.Exists(lane => lane.CanBeStopped) || !Spend(TimeStop))
            return;
        var seconds = SaveManager.Record.stopTimeSeconds;
        Lock(powerUpButton2, powerUpDisableObject2, powerUpDisableCount2, seconds);
        LevelManager.onPowerUpStopTime?.Invoke(seconds);
    }

    public void OnPowerUp3()
    {
        if (Spend(Rainbow))
            LevelManager.onPowerUpRainbow?.Invoke();
    }

    /// <summary>Opens the panel from an end panel or from the HUD's bag. The level waits, as for the settings.</summary>
    public void OnPowerUp() => OpenMenu(GamePowerUpPanel, QuickFade);

    public void OnPowerUpBack() => CloseMenu(GamePowerUpPanel);

    public void MOnPowerUpBack() => OnPowerUpBack();

    public void MOnPowerUpPlay() => OnBackToMenu();

    public void MOnPowerUp1() => Refill(Laser);

    public void MOnPowerUp2() => Refill(TimeStop);

    public void MOnPowerUp3() => Refill(Rainbow);

    public void UpdatePowerUpCount()
    {
        if (SaveManager.data is not { powerUp: var counts })
            return;
        powerUpCount1.Text = mPowerUpCount1.Text = $"{counts[Laser]}";
        powerUpCount2.Text = mPowerUpCount2.Text = $"{counts[TimeStop]}";
        powerUpCount3.Text = mPowerUpCount3.Text = $"{counts[Rainbow]}";
    }

    /// <summary>Carries on the timers that the map left running; it has taken the time away off already.</summary>
    public void CheckPowerUpTime()
    {
        foreach (var (slot, left) in (SaveManager.data?.powerUpTime ?? []).Index())
        {
            if (left > 0)
                Launch(RefillTimers.CountPowerUpTime(left, RefillLabels[slot], slot));
        }
    }

    public static Steps PowerUpCountdown(float time, Label powerUpCounter, Action? callback)
    {
        for (var (elapsed, shown) = (0f, -1); elapsed < time;)
        {
            elapsed += Clock.Delta;
            var seconds = (int)(time - elapsed) + 1;
            if (seconds != shown)
                powerUpCounter.Text = $"{shown = seconds}";
            yield return Wait.Frame;
        }
        callback?.Invoke();
    }

    bool Spend(int slot)
    {
        if (SaveManager.Record.powerUp[slot] <= 0)
            return false;
        SaveManager.Record.powerUp[slot]--;
        UpdatePowerUpCount();
        return true;
    }

    void Lock(Button button, Node overlay, Label counter, float seconds)
    {
        (button.Interactable, overlay.Active) = (false, true);
        Launch(PowerUpCountdown(seconds, counter, () => (button.Interactable, overlay.Active) = (true, false)));
    }

    void Refill(int slot)
    {
        Launch(RefillTimers.CountAfterRefill(RefillLabels[slot], slot));
        SaveManager.Record.powerUp[slot]++;
        UpdatePowerUpCount();
    }
}
