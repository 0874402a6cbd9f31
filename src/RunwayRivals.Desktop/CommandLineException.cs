namespace RunwayRivals.Desktop;

/// <summary>A command line the game cannot use; its message is shown as it is.</summary>
public sealed class CommandLineException(string message) : Exception(message);
