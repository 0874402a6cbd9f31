namespace RunwayRivals.Engine.Storage;

/// <summary>The profile could not be opened or started afresh; the message is one sentence for the player.</summary>
public sealed class PrefStoreException : Exception
{
    public PrefStoreException(string message, Exception? inner = null) : base(message, inner) { }
}
