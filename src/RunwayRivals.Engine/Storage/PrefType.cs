namespace RunwayRivals.Engine;

/// <summary>The three value types a profile key can hold.</summary>
public enum PrefType
{
    Int,
    Float,
    String,
}
