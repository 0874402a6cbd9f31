namespace RunwayRivals.Engine.Storage;

/// <summary>
/// A cache folder named for one build ("art-" + version): older builds' folders of the same kind
/// are removed, so a new build never reads what an old one made.
/// </summary>
public static class BuildCacheFolder
{
    public static string Claim(string cacheDir, string prefix, string version)
    {
        var dir = Path.Combine(cacheDir, prefix + version);
        try
        {
            if (!Directory.Exists(cacheDir)) return dir;
            foreach (var old in Directory.GetDirectories(cacheDir, prefix + "*"))
                if (!string.Equals(Path.GetFullPath(old), Path.GetFullPath(dir), StringComparison.Ordinal)) Directory.Delete(old, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // another running copy may still be reading it; it goes next time
        }
        return dir;
    }
}
