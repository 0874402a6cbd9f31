namespace RunwayRivals.Engine.Timing;

/// <summary>
/// The headless host's wall clock: it moves only when frames run (by each frame's real length, as a
/// device clock would, whatever the time scale) or when set. Its zone is UTC so a run reads the same
/// on every machine. It keeps to <see cref="WallClockRange"/>: at the far end it stops.
/// </summary>
public sealed class VirtualWallClock : TimeProvider, IAdjustableClock
{
    private DateTimeOffset _now;

    public VirtualWallClock(DateTime localStart) => Set(localStart);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now;

    public DateTime LocalNow => _now.DateTime;

    public void Set(DateTime localNow) =>
        _now = new DateTimeOffset(DateTime.SpecifyKind(WallClockRange.Clamp(localNow), DateTimeKind.Unspecified), TimeSpan.Zero);

    public void Advance(TimeSpan by) =>
        Set(WallClockRange.Moved(_now.DateTime, by) ?? (by < TimeSpan.Zero ? WallClockRange.First : WallClockRange.Last));
}
