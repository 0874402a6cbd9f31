using System.Globalization;

namespace RunwayRivals.Desktop.Tests.Kills;

/// <summary>A profile as <c>profile dump</c> prints it, read as a ledger: balances, marks and what they add up to.</summary>
internal sealed class Ledger(IReadOnlyDictionary<string, string> values)
{
    public static Ledger Parse(string dump)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in dump.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('\t');
            if (parts.Length == 3) values[parts[0]] = parts[2];
        }
        return new Ledger(values);
    }

    public bool Has(string key) => values.ContainsKey(key);

    public int Int(string key) =>
        values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : 0;

    public string Text(string key) => values.TryGetValue(key, out var v) ? v : "";

    public int Gems => Int("DiamondsBar");
    public int Tickets => Int("TicketBar");
    public int Keys => Int("Keys3");
    public int Trophies => Int("Trophies");

    /// <summary>The keys left over that say something is still owed (they must be settled by a start).</summary>
    public IEnumerable<string> Owed(params string[] keys) => keys.Where(Has);

    public override string ToString() =>
        string.Join(", ", values.Where(kv => kv.Key is "DiamondsBar" or "TicketBar" or "Keys3" or "Trophies" or "TotalGames"
            || kv.Key.Contains("Owed", StringComparison.Ordinal) || kv.Key.StartsWith("KeyChest", StringComparison.Ordinal)
            || kv.Key.StartsWith("Paid", StringComparison.Ordinal) || kv.Key.Contains("LivingRoom", StringComparison.Ordinal)
            || kv.Key is "SavedDate" or "PendingPrize" or "ChristmasJoinEvent" or "HalloweenJoinEvent")
            .OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => $"{kv.Key}={kv.Value}"));
}
