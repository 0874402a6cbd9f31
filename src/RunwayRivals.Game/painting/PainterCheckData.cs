namespace RunwayRivals.Game.Painting;

/// <summary>The stored sample set of a <see cref="PainterProgressChecker"/>.</summary>
public sealed class PainterCheckData : CheckPointSet
{
    /// <summary>Kept with the set; nothing reads it.</summary>
    public bool twoDOrThreeD = true;

    public static PainterCheckData FromJson(string json) => Parse<PainterCheckData>(json);
    public static PainterCheckData Stored(string name) => LoadStored<PainterCheckData>(name);
}
