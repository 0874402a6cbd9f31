namespace RunwayRivals.Game.State;

/// <summary>The one slot of a persistent singleton kind, kept per running game.</summary>
public sealed class SingletonSlot<T> where T : class
{
    public T? Value { get; set; }
}
