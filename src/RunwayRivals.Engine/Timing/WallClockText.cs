using System.Globalization;
using System.Text.RegularExpressions;

namespace RunwayRivals.Engine.Timing;

/// <summary>How the command line and scripts write a moment (2024-03-07T14:05:09) and a span (25h3m4s).</summary>
public static partial class WallClockText
{
    public const string MomentFormat = "yyyy-MM-ddTHH:mm:ss";

    public static bool TryParseMoment(string text, out DateTime moment) =>
        DateTime.TryParseExact(text, MomentFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out moment);

    /// <summary>Days, hours, minutes and seconds in that order, each optional, at least one: "1d", "25h3m4s", "-90m".</summary>
    public static bool TryParseSpan(string text, out TimeSpan span)
    {
        span = default;
        var m = SpanPattern().Match(text);
        if (!m.Success || text.TrimStart('-').Length == 0) return false;
        long Part(string g) => m.Groups[g].Success ? long.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture) : 0;
        try
        {
            var total = TimeSpan.FromDays(Part("d")) + TimeSpan.FromHours(Part("h")) + TimeSpan.FromMinutes(Part("m")) + TimeSpan.FromSeconds(Part("s"));
            span = m.Groups["neg"].Success ? -total : total;
            return true;
        }
        catch (OverflowException) { return false; }
    }

    [GeneratedRegex(@"^(?<neg>-)?(?:(?<d>\d{1,6})d)?(?:(?<h>\d{1,7})h)?(?:(?<m>\d{1,9})m)?(?:(?<s>\d{1,10})s)?$", RegexOptions.CultureInvariant)]
    private static partial Regex SpanPattern();
}
