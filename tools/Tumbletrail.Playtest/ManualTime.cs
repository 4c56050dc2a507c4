/*
 * Serves dates and timestamps from one stored instant, so both stand still until Advance moves
 * them together.
 */
namespace Tumbletrail.Playtest;

/// <summary>A wall clock that moves only when told to.</summary>
public sealed class ManualTime : TimeProvider
{
    DateTimeOffset now = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <summary>
    /// A negative amount turns the clock back, timestamps included.
    /// </summary>
    public void Advance(double seconds) => now += TimeSpan.FromSeconds(seconds);

    public override DateTimeOffset GetUtcNow() => now;

    public override long GetTimestamp() => now.UtcTicks;
}
