/*
 * Checks how seconds are shown as minutes and how the time spent away shortens the refill timers
 * of the power-ups.
 */
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Common;

namespace Tumbletrail.Tests.Screens.Common;

public sealed class RefillTimersTests
{
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(179, "02:59")]
    [InlineData(6000, "100:00")]
    public void Seconds_read_as_minutes(int seconds, string text) => Assert.Equal(text, RefillTimers.SecondsToMinutes(seconds));

    /// <summary>
    /// First row: away for 1000 - 900 = 100 s, so 150 becomes 50 and 50 stops at 0. An end time of
    /// 0 takes nothing off, and a clock set back by 100 s adds 100. The second call must change
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1000, 900, 50, 0)]
    [InlineData(1000, 0, 150, 50)]
    [InlineData(900, 1000, 250, 150)]
    [InlineData(5_000_000_000, 1, 0, 0)]
    public void The_time_away_is_taken_off_once(long now, long left, int first, int second)
    {
        using var game = TestGame.In(_ => { });
        var record = SaveManager.Record;
        (record.startTime, record.endTime, record.powerUpTime) = (now, left, [150, 50, 0]);

        RefillTimers.CheckPowerUpTime2();
        RefillTimers.CheckPowerUpTime2();

        Assert.Equal([first, second], record.powerUpTime[..2]);
    }
}
