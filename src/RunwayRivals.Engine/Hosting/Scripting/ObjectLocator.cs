namespace RunwayRivals.Engine.Hosting.Scripting;

/// <summary>
/// Finds the object a script names: by exact name among active objects, or by a path of names from a
/// root ("MainMenuCanvas/TopBar/GemsText"). A segment may carry an index among active siblings of the
/// same name ("Row[1]"), which is how <see cref="PathOf"/> tells such siblings apart.
/// </summary>
public static class ObjectLocator
{
    public static ObjectLookup Find(SceneManager scenes, string nameOrPath)
    {
        var matches = nameOrPath.Contains('/') ? ByPath(scenes, nameOrPath) : new List<SceneObject>();
        // a name that itself holds a slash still finds its object
        if (matches.Count == 0) matches = scenes.FindAll(nameOrPath);
        return new ObjectLookup(scenes, nameOrPath, matches);
    }

    /// <summary>The path that finds this object again: names from its root, with an index where active siblings share a name.</summary>
    public static string PathOf(SceneObject o)
    {
        var parts = new List<string>();
        for (var x = o; x != null; x = x.Parent)
        {
            var siblings = x.Parent != null ? x.Parent.Children : RootsOf(x);
            var twins = siblings.Where(s => s.Name == x.Name && s.IsAlive && s.ActiveInHierarchy).ToList();
            int i = twins.IndexOf(x);
            parts.Add(twins.Count > 1 && i >= 0 ? $"{x.Name}[{i}]" : x.Name);
        }
        parts.Reverse();
        return string.Join("/", parts);
    }

    /// <summary>The last name of a path (what a plain name would have to match).</summary>
    public static string LeafName(string nameOrPath)
    {
        var leaf = nameOrPath.Contains('/') ? nameOrPath[(nameOrPath.LastIndexOf('/') + 1)..] : nameOrPath;
        return SplitIndex(leaf).Name;
    }

    private static List<SceneObject> RootsOf(SceneObject root) =>
        root.Context.Scenes.Roots.ToList();

    private static List<SceneObject> ByPath(SceneManager scenes, string path)
    {
        var segments = path.Trim('/').Split('/');
        if (segments.Any(s => s.Length == 0)) return new List<SceneObject>();
        var current = Matching(scenes.Roots.ToList(), segments[0]);
        for (int i = 1; i < segments.Length && current.Count > 0; i++)
            current = current.SelectMany(o => Matching(o.Children, segments[i])).ToList();
        return current;
    }

    private static List<SceneObject> Matching(IReadOnlyList<SceneObject> candidates, string segment)
    {
        var (name, index) = SplitIndex(segment);
        var named = candidates.Where(c => c.Name == name && c.IsAlive && c.ActiveInHierarchy).ToList();
        if (index is not int n) return named;
        return n < named.Count ? new List<SceneObject> { named[n] } : new List<SceneObject>();
    }

    private static (string Name, int? Index) SplitIndex(string segment)
    {
        if (segment.EndsWith(']'))
        {
            int open = segment.LastIndexOf('[');
            if (open > 0 && int.TryParse(segment.AsSpan(open + 1, segment.Length - open - 2), out var n) && n >= 0)
                return (segment[..open], n);
        }
        return (segment, null);
    }
}
