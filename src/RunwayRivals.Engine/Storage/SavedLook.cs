namespace RunwayRivals.Engine.Storage;

/// <summary>
/// One submitted look as the player's gallery keeps it: what she wore, back to front (resource
/// paths of the model's layers, without body and lids), her skin tone, the theme and the result.
/// </summary>
public sealed record SavedLook(long Id, DateTime SavedAt, string Theme, int PlayerScore, int OpponentScore, bool Won, int Tone, IReadOnlyList<string> Layers);
