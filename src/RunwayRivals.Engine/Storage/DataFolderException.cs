namespace RunwayRivals.Engine.Storage;

/// <summary>
/// The data folder cannot be found, made or written. The message is one sentence naming the folder
/// and the reason, fit to print as it stands.
/// </summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string folder, string reason, Exception? inner = null)
        : base($"The data folder \"{folder}\" cannot be used: {reason.TrimEnd('.', ' ')}.", inner)
    {
        Folder = folder;
    }

    public DataFolderException(string message) : base(message) { Folder = ""; }

    public string Folder { get; }
}
