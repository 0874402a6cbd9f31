namespace RunwayRivals.Engine.Storage;

/// <summary>The three value types a profile key can hold.</summary>
public enum PrefType
{
    Int,
    Float,
    String,
}
