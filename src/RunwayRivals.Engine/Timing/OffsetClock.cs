namespace RunwayRivals.Engine.Timing;

/// <summary>
/// A clock that runs at the pace of another (the system's) but may be set to another moment, the way a
/// player changes a device's date. The embedded time service keeps one of its own. Its readings keep to
/// <see cref="WallClockRange"/> (in UTC; a zone's offset stays well inside DateTime's range).
/// </summary>
public sealed class OffsetClock : TimeProvider, IAdjustableClock
{
    private readonly TimeProvider _source;
    private long _offsetTicks;

    public OffsetClock(TimeProvider source) => _source = source;

    public override TimeZoneInfo LocalTimeZone => _source.LocalTimeZone;

    public override DateTimeOffset GetUtcNow()
    {
        long ticks = Math.Clamp(_source.GetUtcNow().UtcTicks + Interlocked.Read(ref _offsetTicks), WallClockRange.First.Ticks, WallClockRange.Last.Ticks);
        return new DateTimeOffset(ticks, TimeSpan.Zero);
    }

    public DateTime LocalNow => GetLocalNow().DateTime;

    // read from the service's threads while the game's thread sets it
    public void Set(DateTime localNow)
    {
        var zone = LocalTimeZone.GetUtcOffset(GetUtcNow());
        Interlocked.Exchange(ref _offsetTicks, WallClockRange.Clamp(localNow).Ticks - zone.Ticks - _source.GetUtcNow().UtcTicks);
    }

    // the offset itself stays within one DateTime's span, so adding it to the source's ticks cannot wrap
    public void Advance(TimeSpan by)
    {
        long old, next;
        do
        {
            old = Interlocked.Read(ref _offsetTicks);
            next = Math.Clamp(old + Math.Clamp(by.Ticks, -DateTime.MaxValue.Ticks, DateTime.MaxValue.Ticks), -DateTime.MaxValue.Ticks, DateTime.MaxValue.Ticks);
        } while (Interlocked.CompareExchange(ref _offsetTicks, next, old) != old);
    }
}
