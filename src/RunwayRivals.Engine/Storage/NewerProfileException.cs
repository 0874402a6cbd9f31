/*
 * Carries a message under its own type, so a handler can single it out.
 */
namespace RunwayRivals.Engine.Storage;

internal sealed class NewerProfileException(string message) : Exception(message);
