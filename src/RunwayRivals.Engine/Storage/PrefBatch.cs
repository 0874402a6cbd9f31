namespace RunwayRivals.Engine.Storage;

/// <summary>
/// Writes staged for <see cref="PrefStore.WriteAll"/>: nothing reaches the profile until the batch
/// ends, and then every write lands in the file or none does. Reads see the staged values first, so a
/// grant can read back what it has just added.
/// </summary>
public sealed class PrefBatch
{
    private readonly PrefStore _store;
    // insertion order is kept, so the file sees the writes in the order they were made
    private readonly List<string> _order = new();
    private readonly Dictionary<string, PrefStore.Slot?> _staged = new(StringComparer.Ordinal);

    internal PrefBatch(PrefStore store) => _store = store;

    internal bool Open { get; set; } = true;

    internal IEnumerable<(string Key, PrefStore.Slot? Slot)> Staged => _order.Select(k => (k, _staged[k]));

    public bool HasKey(string key) => Look(key, out var slot) ? slot != null : _store.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        Look(key, out var slot) ? (slot is { Type: PrefType.Int } s ? s.Int : defaultValue) : _store.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) =>
        Look(key, out var slot) ? (slot is { Type: PrefType.Float } s ? s.Float : defaultValue) : _store.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") =>
        Look(key, out var slot) ? (slot is { Type: PrefType.String } s ? s.String! : defaultValue) : _store.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Stage(key, new PrefStore.Slot(PrefType.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Stage(key, new PrefStore.Slot(PrefType.Float, 0, value, null));

    public void SetString(string key, string value) => Stage(key, new PrefStore.Slot(PrefType.String, 0, 0f, value ?? ""));

    public void DeleteKey(string key) => Stage(key, null);

    private bool Look(string key, out PrefStore.Slot? slot)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _staged.TryGetValue(key, out slot);
    }

    private void Stage(string key, PrefStore.Slot? slot)
    {
        ArgumentNullException.ThrowIfNull(key);
        // a batch kept past its WriteAll would write nothing, silently
        if (!Open) throw new InvalidOperationException("This batch of profile writes has already ended.");
        if (!_staged.ContainsKey(key)) _order.Add(key);
        _staged[key] = slot;
    }
}
