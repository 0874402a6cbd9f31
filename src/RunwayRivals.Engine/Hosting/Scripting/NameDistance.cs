namespace RunwayRivals.Engine;

/// <summary>Edit distance, for "did you mean" hints on misspelt names and steps.</summary>
public static class NameDistance
{
    public static int Between(string a, string b)
    {
        var prev = new int[b.Length + 1];
        var cur = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) prev[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            cur[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int cost = char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1;
                cur[j] = Math.Min(Math.Min(cur[j - 1] + 1, prev[j] + 1), prev[j - 1] + cost);
            }
            (prev, cur) = (cur, prev);
        }
        return prev[b.Length];
    }

    /// <summary>Up to <paramref name="count"/> distinct candidates close to <paramref name="name"/>, nearest first.</summary>
    public static List<string> Nearest(string name, IEnumerable<string> candidates, int count)
    {
        int limit = Math.Max(1, Math.Min(3, name.Length / 3));
        return candidates.Distinct(StringComparer.Ordinal)
            .Select(c => (c, d: Between(name, c)))
            .Where(t => t.d <= limit && t.c != name)
            .OrderBy(t => t.d).ThenBy(t => t.c, StringComparer.Ordinal)
            .Take(count).Select(t => t.c).ToList();
    }
}
