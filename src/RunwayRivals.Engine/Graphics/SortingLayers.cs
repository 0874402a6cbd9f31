namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// The order of the world's sorting layers, back to front. A game sets it once as a context
/// service (<c>ctx.Service(() => new SortingLayers(...))</c>); names it does not list draw with "Default".
/// </summary>
public sealed class SortingLayers(params string[] backToFront)
{
    private readonly string[] _names = backToFront.Length > 0 ? backToFront : new[] { "Default" };

    public IReadOnlyList<string> Names => _names;

    public int IndexOf(string name)
    {
        for (int i = 0; i < _names.Length; i++) if (_names[i] == name) return i;
        if (name != "Default")
            for (int i = 0; i < _names.Length; i++) if (_names[i] == "Default") return i;
        return 0;
    }
}
