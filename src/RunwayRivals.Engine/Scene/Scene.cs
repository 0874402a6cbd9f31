namespace RunwayRivals.Engine.Scene;

/// <summary>A loaded scene: its name, its place in the scene list and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the game's scene list; -1 for the persistent scene.</summary>
    public int BuildIndex { get; }
    public IReadOnlyList<SceneObject> Roots => RootList;
    public override string ToString() => Name;
}
