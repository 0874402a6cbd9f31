namespace RunwayRivals.Engine.Storage;

/// <summary>
/// The per-user folder that holds the profile, the settings file, logs, screenshots and caches.
/// </summary>
public sealed class DataFolder
{
    public const string AppFolderName = "RunwayRivals";

    private DataFolder(string root)
    {
        Root = root;
    }

    public string Root { get; }
    public string LogsDir => Path.Combine(Root, "logs");
    public string LogFile => Path.Combine(LogsDir, "game.log");
    public string ScreenshotDir => Path.Combine(Root, "screenshots");
    public string CacheDir => Path.Combine(Root, "cache");
    public string ProfilePath => Path.Combine(Root, PrefStore.FileName);
    public string SettingsPath => Path.Combine(Root, GameSettings.FileName);

    /// <summary>LocalApplicationData/RunwayRivals for the current user.</summary>
    public static string DefaultRoot()
    {
        var baseDir = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(baseDir))
            throw new DataFolderException("No per-user data folder is known on this system; start the game with --data-dir DIR.");
        return Path.Combine(baseDir, AppFolderName);
    }

    /// <summary>
    /// Resolves the folder (the one given with --data-dir, or the default), creates it with its
    /// subfolders and checks each can be written. Throws <see cref="DataFolderException"/> when it
    /// cannot be used.
    /// </summary>
    public static DataFolder Resolve(string? dataDir)
    {
        string root;
        try
        {
            root = Path.GetFullPath(string.IsNullOrEmpty(dataDir) ? DefaultRoot() : dataDir);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new DataFolderException(dataDir ?? "", "the path is not valid", ex);
        }

        var folder = new DataFolder(root);
        foreach (var dir in new[] { folder.Root, folder.LogsDir, folder.ScreenshotDir, folder.CacheDir })
        {
            try
            {
                Directory.CreateDirectory(dir);
                ProbeWrite(dir);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                throw new DataFolderException(dir, Describe(ex, dir), ex);
            }
        }
        return folder;
    }

    private static void ProbeWrite(string dir)
    {
        var probe = Path.Combine(dir, ".write-probe-" + Guid.NewGuid().ToString("N"));
        using (var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            stream.WriteByte(0);
        // DeleteOnClose removes it; the check is for file systems that ignore the flag
        if (File.Exists(probe)) File.Delete(probe);
    }

    private static string Describe(Exception ex, string dir)
    {
        if (ex is UnauthorizedAccessException) return "permission to write there is denied";
        if (ex is PathTooLongException) return "the path is too long";
        if (FileInTheWay(dir) is { } file) return $"\"{file}\" is a file, not a folder";
        return ex.Message;
    }

    private static string? FileInTheWay(string dir)
    {
        for (var path = dir; !string.IsNullOrEmpty(path); path = Path.GetDirectoryName(path))
            if (File.Exists(path)) return path;
        return null;
    }
}
