using System.Collections.Concurrent;

namespace RunwayRivals.Engine.Assets;

/// <summary>
/// Resolves resource paths through the registered providers, first one that answers wins.
/// A path nobody serves reads as absent (null) and is logged once.
/// </summary>
public sealed class Resources
{
    private readonly List<IResourceProvider> _providers = new();
    private readonly ConcurrentDictionary<(string, Type), object?> _cache = new();
    private readonly ConcurrentDictionary<(string, Type), byte> _reportedMissing = new();
    private readonly DiagnosticLog? _log;

    public Resources(DiagnosticLog? log = null) => _log = log;

    public void AddProvider(IResourceProvider provider) => _providers.Add(provider);

    public IReadOnlyList<IResourceProvider> Providers => _providers;

    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public object? Load(string path, Type type)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var key = (path, type);
        if (_cache.TryGetValue(key, out var hit)) return hit;
        object? found = null;
        foreach (var p in _providers)
        {
            found = p.Load(path, type);
            if (found != null) break;
        }
        if (found == null)
        {
            if (_reportedMissing.TryAdd(key, 0)) _log?.Warn($"resource not found: {path} ({type.Name})");
            return null;
        }
        _cache[key] = found;
        return found;
    }

    /// <summary>Every path asked for that no provider served, with the type asked for.</summary>
    public IReadOnlyList<(string Path, Type Type)> MissingPaths => _reportedMissing.Keys.OrderBy(k => k.Item1, StringComparer.Ordinal).ToList();
}
