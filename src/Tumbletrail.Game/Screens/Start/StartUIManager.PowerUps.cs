using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Common;

namespace Tumbletrail.Game.Screens.Start;

// The power-up panel: its counts, its refills and the waits between them.
public sealed partial class StartUIManager
{
    const int RefillCap = 15;

    /// <summary>A countdown's parent is its display.</summary>
    public Label powerUpTime1 = null!, powerUpTime2 = null!, powerUpTime3 = null!;

    public Label powerUpCount1 = null!, powerUpCount2 = null!, powerUpCount3 = null!;
    public Label powerUpLvl1 = null!, powerUpLvl2 = null!;
    public Label powerUpSec1 = null!, powerUpSec2 = null!;

    readonly Routine?[] powerUpTimeCoroutine = new Routine?[3];

    public void UpdatePowerUpCount()
    {
        powerUpCount1.Text = $"{Record.powerUp[0]}";
        powerUpCount2.Text = $"{Record.powerUp[1]}";
        powerUpCount3.Text = $"{Record.powerUp[2]}";
        powerUpLvl1.Text = $"{Record.powerUpLvl[0]}";
        powerUpLvl2.Text = $"{Record.powerUpLvl[1]}";
        powerUpSec1.Text = $"{Record.laserSightSeconds}";
        powerUpSec2.Text = $"{Record.stopTimeSeconds}";
    }

    /// <summary>Takes the time away off the waits, and counts down those that are left.</summary>
    public void CheckPowerUpTime()
    {
        RefillTimers.CheckPowerUpTime2();
        foreach (var (slot, left) in Record.powerUpTime.Index())
        {
            if (left > 0)
                Count(slot, RefillTimers.CountPowerUpTime(left, TimerOf(slot), slot));
        }
    }

    public void MOnPowerUp1() => Refill(0);
    public void MOnPowerUp2() => Refill(1);
    public void MOnPowerUp3() => Refill(2);

    public void StopPowerUpTimeCoroutines()
    {
        foreach (var countdown in powerUpTimeCoroutine)
            countdown?.Stop();
    }

    void Refill(int slot)
    {
        SoundManager.FadeInBG();
        Count(slot, RefillTimers.CountAfterRefill(TimerOf(slot), slot));

        // A level's refills know no cap, and what they gave must not be taken away.
        if (Record.powerUp[slot] < RefillCap)
            Record.powerUp[slot]++;
        Record.deservesAd = false;
        UpdatePowerUpCount();
        SaveManager.Save();
    }

    /// <summary>A slot has one countdown at most, so that stopping them misses none.</summary>
    void Count(int slot, Steps countdown)
    {
        powerUpTimeCoroutine[slot]?.Stop();
        powerUpTimeCoroutine[slot] = Launch(countdown);
    }

    Label TimerOf(int slot) => slot switch { 0 => powerUpTime1, 1 => powerUpTime2, _ => powerUpTime3 };
}
