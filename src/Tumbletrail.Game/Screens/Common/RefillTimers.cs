using System.Globalization;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Screens.Common;

/// <summary>The waits between two refills of a power-up, in seconds. The map and the levels both count them down.</summary>
public static class RefillTimers
{
    public const int powerUpWaitTime = 180;

    public static string SecondsToMinutes(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");

    /// <summary>Counts a slot's timer down to 0. The label's parent is the display, which shows only meanwhile.</summary>
    public static Steps CountPowerUpTime(float time, Label text, int powerUpIndex)
    {
        var display = text.Node.Parent!;
        display.Active = true;
        for (var (shown, away) = (-1, SaveManager.SecondsAway); time > 0;)
        {
            // No frames run while the player is in another window.
            time -= Clock.Delta + (SaveManager.SecondsAway - away);
            away = SaveManager.SecondsAway;
            var seconds = SaveManager.Record.powerUpTime[powerUpIndex] = Math.Max(0, (int)time);
            if (seconds != shown)
                text.Text = SecondsToMinutes(shown = seconds);
            yield return Wait.Frame;
        }
        display.Active = false;
        SaveManager.Record.powerUpTime[powerUpIndex] = 0;
    }

    /// <summary>The countdown that follows a refill: the full wait, unless the slot is still waiting.</summary>
    public static Steps CountAfterRefill(Label text, int powerUpIndex)
    {
        var left = SaveManager.Record.powerUpTime[powerUpIndex];
        return CountPowerUpTime(left > 0 ? left : powerUpWaitTime, text, powerUpIndex);
    }

    /// <summary>Takes the time that the game was closed off the timers.</summary>
    public static void CheckPowerUpTime2() => SaveManager.data?.SettleTimeAway(SaveManager.data.startTime);
}
