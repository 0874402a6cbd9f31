using System.Globalization;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.State;

/// <summary>
/// Saved moments in the profile (deadlines of the wheel and the task list). The text is one fixed
/// form, so a profile reads back to the second whatever the device's language. A missing or
/// unreadable text reads as now: a deadline nobody can read is due.
/// </summary>
public static class DateTimeClass
{
    public const string StoredFormat = "yyyy-MM-dd HH:mm:ss";

    public static void SaveDate(DateTime date, string Key) => SaveDate(GameContext.Current!, date, Key);

    public static DateTime GetSavedDate(string key) => GetSavedDate(GameContext.Current!, key);

    public static void SaveDate(GameContext ctx, DateTime date, string key) => ctx.Prefs.SetString(key, Format(date));

    /// <summary>The stored text of a moment, for writes that go with others in one batch.</summary>
    public static string Format(DateTime date) => date.ToString(StoredFormat, CultureInfo.InvariantCulture);

    public static DateTime GetSavedDate(GameContext ctx, string key)
    {
        if (!ctx.Prefs.HasKey(key)) return ctx.LocalNow;
        var text = ctx.Prefs.GetString(key);
        if (DateTime.TryParseExact(text, StoredFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) return date;
        // a text in the device's own form, as a hand-edited profile might hold
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out date)) return date;
        ctx.Log.Warn($"dates: \"{key}\" holds no readable date; it counts as due now");
        return ctx.LocalNow;
    }
}
