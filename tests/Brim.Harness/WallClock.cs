namespace Brim.Harness;

/// <summary>
/// A wall clock that may be set wrong, as a device's or a server's may be, over the steady clock that the test advances. Timers
/// and timestamps follow the steady clock, as a real machine's do when its clock is put right.
/// </summary>
public sealed class WallClock(TimeProvider steady) : TimeProvider
{
    /// <summary>How far this clock is ahead of the steady one; negative when it is behind.</summary>
    public TimeSpan Error { get; set; }

    public override DateTimeOffset GetUtcNow() => steady.GetUtcNow() + Error;

    public override long GetTimestamp() => steady.GetTimestamp();

    public override long TimestampFrequency => steady.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => steady.LocalTimeZone;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        steady.CreateTimer(callback, state, dueTime, period);
}
