namespace RunwayRivals.Engine.Timing;

/// <summary>
/// The headless host's wall clock: it moves only when frames run (by each frame's real length, as a
/// device clock would, whatever the time scale) or when set. Its zone is UTC so a run reads the same
/// on every machine.
/// </summary>
public sealed class VirtualWallClock : TimeProvider, IAdjustableClock
{
    private DateTimeOffset _now;

    public VirtualWallClock(DateTime localStart) => Set(localStart);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now;

    public DateTime LocalNow => _now.DateTime;

    public void Set(DateTime localNow) => _now = new DateTimeOffset(DateTime.SpecifyKind(localNow, DateTimeKind.Unspecified), TimeSpan.Zero);

    public void Advance(TimeSpan by) => _now += by;
}
