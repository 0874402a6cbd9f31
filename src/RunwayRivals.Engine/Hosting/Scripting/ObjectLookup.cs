/*
 * Carries the outcome of a search by name or path and, when it did not end in exactly one object,
 * explains why. ObjectLocator.Find builds it; Found gives the single match or null, and Problem
 * then searches the scenes by the query's last name, falling back to close spellings.
 */
namespace RunwayRivals.Engine.Hosting.Scripting;

/// <summary>What a script's object name found: one object, none, or several.</summary>
public sealed class ObjectLookup
{
    private readonly SceneManager _scenes;

    internal ObjectLookup(SceneManager scenes, string query, IReadOnlyList<SceneObject> matches)
    {
        _scenes = scenes;
        Query = query;
        Matches = matches;
    }

    public string Query { get; }
    public IReadOnlyList<SceneObject> Matches { get; }
    public SceneObject? Found => Matches.Count == 1 ? Matches[0] : null;
    public bool IsAmbiguous => Matches.Count > 1;

    /// <summary>Why this lookup found no single object, in one line.</summary>
    public string Problem()
    {
        // Must be tested first: Found is also null for several matches, so the later branches
        // would claim nothing was found.
        if (IsAmbiguous)
            return $"\"{Query}\" names {Matches.Count} active objects: {string.Join(", ", Matches.Select(ObjectLocator.PathOf))}; name one by its path";
        if (Found != null) return "";
        var leaf = ObjectLocator.LeafName(Query);
        var inactive = _scenes.AllObjects(true).Where(o => o.Name == leaf && o.IsAlive).Take(3).ToList();
        if (inactive.Count > 0)
            return $"no active object named \"{Query}\" (inactive: {string.Join(", ", inactive.Select(Describe))})";
        var near = NameDistance.Nearest(leaf, _scenes.AllObjects(false).Select(o => o.Name), 3);
        return near.Count > 0
            ? $"no active object named \"{Query}\" (did you mean {string.Join(", ", near.Select(n => $"\"{n}\""))}?)"
            : $"no active object named \"{Query}\"";
    }

    /// <summary>
    /// Climbs the parents and reverses, giving a root-first path such as Canvas/Row; unlike PathOf
    /// it adds no sibling index.
    /// </summary>
    private static string Describe(SceneObject o)
    {
        var names = new List<string>();
        for (var x = o; x != null; x = x.Parent) names.Add(x.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
