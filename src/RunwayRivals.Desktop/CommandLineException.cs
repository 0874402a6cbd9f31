namespace RunwayRivals.Desktop;

/// <summary>A command line the game cannot use; its message is shown as it is, with a pointer to --help unless that would not help.</summary>
public sealed class CommandLineException(string message, bool suggestHelp = true) : Exception(message)
{
    public bool SuggestHelp { get; } = suggestHelp;
}
