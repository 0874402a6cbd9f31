namespace RunwayRivals.Engine.Storage;

/// <summary>
/// The opened profile, and when the old one could not be read, a short message for the player
/// (shown on the first screen) and where the old file was kept.
/// </summary>
public sealed record PrefStoreOpenResult(PrefStore Store, string? Notice, string? MovedAsidePath = null);
