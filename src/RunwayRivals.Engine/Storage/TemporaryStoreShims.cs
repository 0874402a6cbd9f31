/*
 * Settles where the game keeps its data: DataFolder.Resolve picks and creates the root, and the
 * log, cache and screenshot paths are all derived from it.
 */
namespace RunwayRivals.Engine;

// Stand-ins until the SQLite profile store lands; replaced wholesale then.
public sealed class DataFolderException(string message) : Exception(message);

public sealed class DataFolder
{
    public string Root { get; private init; } = "";
    public string LogFile => Path.Combine(Root, "logs", "game.log");
    public string CacheDir => Path.Combine(Root, "cache");
    public string ScreenshotDir => Path.Combine(Root, "screenshots");

    public static DataFolder Resolve(string? dir)
    {
        // Made absolute once, so a relative dir keeps its meaning if the current directory changes
        // later.
        var root = Path.GetFullPath(dir ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "RunwayRivals"));
        // Existing folders pass unchanged; the cache and screenshot folders are not created here,
        // so code writing there must not assume they exist.
        try { Directory.CreateDirectory(root); Directory.CreateDirectory(Path.Combine(root, "logs")); }
        catch (Exception e) { throw new DataFolderException($"The data folder {root} cannot be written: {e.Message}"); }
        return new DataFolder { Root = root };
    }
}

public sealed record PrefStoreOpenResult(PrefStore Store, string? Notice);

public static class ProfileCommands
{
    public static void Dump(PrefStore store, TextWriter output) { }
    public static string? Set(PrefStore store, string key, string type, string value) => null;
}
