namespace RunwayRivals.Engine.Diagnostics;

/// <summary>
/// Records lookups that came back empty while it is attached to a context: objects found by name,
/// children by index or name. The scene-contract test reads it; the game never attaches one.
/// </summary>
public sealed class LookupAudit
{
    private readonly object _gate = new();
    private readonly List<string> _missingNames = new();
    private readonly List<string> _missingChildren = new();

    /// <summary>Names asked of <see cref="SceneManager.Find"/> that found no active object.</summary>
    public IReadOnlyList<string> MissingNames { get { lock (_gate) return _missingNames.ToArray(); } }

    /// <summary>"Parent/Path[index]" or "Parent/Path/name" for children asked for that do not exist.</summary>
    public IReadOnlyList<string> MissingChildren { get { lock (_gate) return _missingChildren.ToArray(); } }

    internal void NameNotFound(string name) { lock (_gate) _missingNames.Add(name); }

    internal void ChildNotFound(SceneObject parent, string what) { lock (_gate) _missingChildren.Add($"{PathOf(parent)}{what}"); }

    private static string PathOf(SceneObject o)
    {
        var names = new List<string>();
        for (var x = o; x != null; x = x.Parent) names.Add(x.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
