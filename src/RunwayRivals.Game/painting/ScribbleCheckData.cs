namespace RunwayRivals.Game.Painting;

/// <summary>The stored sample set of a <see cref="PaintCompleteChecker"/>.</summary>
public sealed class ScribbleCheckData : CheckPointSet
{
    public static ScribbleCheckData FromJson(string json) => Parse<ScribbleCheckData>(json);
    public static ScribbleCheckData Stored(string name) => LoadStored<ScribbleCheckData>(name);
}
