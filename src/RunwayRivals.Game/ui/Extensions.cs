namespace RunwayRivals.Game.Ui;

public static class Extensions
{
    /// <summary>Whether <paramref name="value"/> occurs in <paramref name="text"/> under the comparison.</summary>
    public static bool CaseInsensitiveContains(this string text, string value, StringComparison comparison = StringComparison.CurrentCultureIgnoreCase) =>
        text.Contains(value, comparison);
}
