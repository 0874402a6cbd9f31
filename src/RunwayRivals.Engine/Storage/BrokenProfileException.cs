/*
 * Carries a failure's message to callers inside this assembly.
 */
namespace RunwayRivals.Engine.Storage;

/// <summary>
/// Not an IOException, so filters for that type let it pass.
/// </summary>
internal sealed class BrokenProfileException(string message) : Exception(message);
