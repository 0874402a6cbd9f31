using RunwayRivals.Engine;

namespace RunwayRivals.Game.State;

/// <summary>The wheel's name for the saved-date helpers; the same store and text as <see cref="DateTimeClass"/>.</summary>
public static class DateTimeExtension
{
    public static void SaveDate(DateTime date, string Key) => DateTimeClass.SaveDate(date, Key);

    public static DateTime GetSavedDate(string key) => DateTimeClass.GetSavedDate(key);

    public static void SaveDate(GameContext ctx, DateTime date, string key) => DateTimeClass.SaveDate(ctx, date, key);

    public static DateTime GetSavedDate(GameContext ctx, string key) => DateTimeClass.GetSavedDate(ctx, key);
}
