namespace RunwayRivals.Engine.Hosting.Scripting;

/// <summary>Edit distance (a swap of two neighbours counts once), for "did you mean" hints on misspelt names and steps.</summary>
public static class NameDistance
{
    public static int Between(string a, string b)
    {
        var d = new int[a.Length + 1, b.Length + 1];
        for (int i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (int j = 0; j <= b.Length; j++) d[0, j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = Same(a[i - 1], b[j - 1]) ? 0 : 1;
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + cost);
                if (i > 1 && j > 1 && Same(a[i - 1], b[j - 2]) && Same(a[i - 2], b[j - 1]))
                    d[i, j] = Math.Min(d[i, j], d[i - 2, j - 2] + 1);
            }
        }
        return d[a.Length, b.Length];
    }

    /// <summary>Up to <paramref name="count"/> distinct candidates close to <paramref name="name"/>, nearest first.</summary>
    public static List<string> Nearest(string name, IEnumerable<string> candidates, int count)
    {
        int limit = Math.Clamp(name.Length / 3, 1, 3);
        return candidates.Distinct(StringComparer.Ordinal)
            .Select(c => (c, d: Between(name, c)))
            .Where(t => t.d <= limit && t.c != name)
            .OrderBy(t => t.d).ThenBy(t => t.c, StringComparer.Ordinal)
            .Take(count).Select(t => t.c).ToList();
    }

    private static bool Same(char x, char y) => char.ToLowerInvariant(x) == char.ToLowerInvariant(y);
}
