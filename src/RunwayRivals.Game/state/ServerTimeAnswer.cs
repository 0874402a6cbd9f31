using System.Globalization;

namespace RunwayRivals.Game.State;

/// <summary>
/// Reads the time service's answer, "2024-03-07/14:05:09": a date of at least three dash-separated
/// numbers, most significant first, a slash, and hours:minutes:seconds. Anything else is refused, so a
/// garbled answer never replaces a good one.
/// </summary>
public static class ServerTimeAnswer
{
    public const int MaxLength = 64;

    public static bool TryRead(string? body, out string date, out string time)
    {
        date = time = "";
        if (body == null) return false;
        var text = body.Trim();
        if (text.Length is 0 or > MaxLength) return false;
        var halves = text.Split('/');
        if (halves.Length != 2) return false;
        if (DateNumber(halves[0]) == null || !TryReadTimeOfDay(halves[1], out _)) return false;
        date = halves[0];
        time = halves[1];
        return true;
    }

    /// <summary>The first three date fields written one after another and read as one number (20240307), or null.</summary>
    public static int? DateNumber(string date)
    {
        var fields = date.Split('-');
        if (fields.Length < 3 || fields.Any(f => f.Length == 0 || !f.All(char.IsAsciiDigit))) return null;
        return int.TryParse(fields[0] + fields[1] + fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }

    /// <summary>"14:05:09" as a time of day; hours 0 to 23, minutes and seconds 0 to 59.</summary>
    public static bool TryReadTimeOfDay(string text, out TimeSpan time)
    {
        time = default;
        var parts = text.Split(':');
        if (parts.Length != 3) return false;
        var n = new int[3];
        for (int i = 0; i < 3; i++)
            if (parts[i].Length is 0 or > 2 || !parts[i].All(char.IsAsciiDigit) || !int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out n[i]))
                return false;
        if (n[0] > 23 || n[1] > 59 || n[2] > 59) return false;
        time = new TimeSpan(n[0], n[1], n[2]);
        return true;
    }
}
