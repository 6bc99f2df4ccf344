namespace Arcspire.Game.Tests.Support;

/// <summary>A wall clock the test sets; its local time zone is UTC, so local dates are the UTC dates.</summary>
public sealed class TestClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;
}
