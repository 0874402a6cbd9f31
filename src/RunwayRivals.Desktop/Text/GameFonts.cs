/*
 * Builds one FontSet from the located font files when Shared is first read, leaving their paths in
 * Files.
 */
namespace RunwayRivals.Desktop.Text;

/// <summary>The process's font set, found and loaded once, shared by the window and the software renderer.</summary>
public static class GameFonts
{
    private static readonly Lazy<FontSet> Loaded = new(Load);

    public static FontSet Shared => Loaded.Value;

    /// <summary>
    /// Holds only nulls until Shared is first read, since Load fills it.
    /// </summary>
    public static FontFiles Files { get; private set; } = new(null, null, null, null);

    private static FontSet Load()
    {
        var files = FontLocator.Find();
        StartupTrace.Mark("font files found");
        Files = files;
        FontFace? Face(string? path) => path == null ? null : FontFace.TryLoad(path);
        var regular = Face(files.Regular);
        // Equal paths share one face, so a file loads once; FontSet.Dispose drops duplicates
        // before disposing.
        var bold = files.Bold == files.Regular ? regular : Face(files.Bold);
        var fallback = Face(files.FallbackRegular);
        var fallbackBold = files.FallbackBold == files.FallbackRegular ? fallback : Face(files.FallbackBold);
        return new FontSet(regular, bold, fallback, fallbackBold);
    }
}
