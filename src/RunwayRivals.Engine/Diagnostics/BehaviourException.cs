namespace RunwayRivals.Engine.Diagnostics;

/// <summary>A behaviour's exception, rethrown by hosts that do not swallow them (tests).</summary>
public sealed class BehaviourException(string where, Exception inner) : Exception($"{where}: {inner.Message}", inner)
{
    public string Where { get; } = where;
}
