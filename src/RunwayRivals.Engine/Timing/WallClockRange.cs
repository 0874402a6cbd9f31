using System.Globalization;

namespace RunwayRivals.Engine.Timing;

/// <summary>
/// The moments a game or service clock may show: DateTime's own range less a day at each end, so a
/// time zone's offset or a day's deadline never walks off it. The clocks stop at the ends; a deadline
/// that would fall past the end is kept as <see cref="DateTime.MaxValue"/>, which no clock reaches.
/// </summary>
public static class WallClockRange
{
    public static readonly DateTime First = new(1, 1, 2, 0, 0, 0);
    public static readonly DateTime Last = new(9999, 12, 30, 23, 59, 59);

    public static bool Contains(DateTime moment) => moment >= First && moment <= Last;

    public static DateTime Clamp(DateTime moment) => moment < First ? First : moment > Last ? Last : moment;

    /// <summary>The moment <paramref name="by"/> after <paramref name="from"/>, or null when that is outside the range.</summary>
    public static DateTime? Moved(DateTime from, TimeSpan by)
    {
        long ticks = from.Ticks + by.Ticks; // both far below long's limits, so this cannot wrap
        return ticks >= First.Ticks && ticks <= Last.Ticks ? new DateTime(ticks, from.Kind) : null;
    }

    /// <summary>A deadline: <paramref name="by"/> after <paramref name="from"/>, or the largest time when that is beyond DateTime.</summary>
    public static DateTime Deadline(DateTime from, TimeSpan by) =>
        by.Ticks > DateTime.MaxValue.Ticks - from.Ticks ? DateTime.MaxValue
        : by.Ticks < DateTime.MinValue.Ticks - from.Ticks ? DateTime.MinValue
        : from + by;

    /// <summary>"from 0001-01-02T00:00:00 to 9999-12-30T23:59:59", for messages.</summary>
    public static string Describe() =>
        $"from {First.ToString(WallClockText.MomentFormat, CultureInfo.InvariantCulture)} to {Last.ToString(WallClockText.MomentFormat, CultureInfo.InvariantCulture)}";
}
