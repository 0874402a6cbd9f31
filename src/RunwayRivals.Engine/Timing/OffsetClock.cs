namespace RunwayRivals.Engine.Timing;

/// <summary>
/// A clock that runs at the pace of another (the system's) but may be set to another moment, the way a
/// player changes a device's date. The embedded time service keeps one of its own.
/// </summary>
public sealed class OffsetClock : TimeProvider, IAdjustableClock
{
    private readonly TimeProvider _source;
    private long _offsetTicks;

    public OffsetClock(TimeProvider source) => _source = source;

    public override TimeZoneInfo LocalTimeZone => _source.LocalTimeZone;

    public override DateTimeOffset GetUtcNow() => _source.GetUtcNow().AddTicks(Interlocked.Read(ref _offsetTicks));

    public DateTime LocalNow => GetLocalNow().DateTime;

    // read from the service's threads while the game's thread sets it
    public void Set(DateTime localNow) => Interlocked.Add(ref _offsetTicks, (DateTime.SpecifyKind(localNow, DateTimeKind.Unspecified) - LocalNow).Ticks);

    public void Advance(TimeSpan by) => Interlocked.Add(ref _offsetTicks, by.Ticks);
}
