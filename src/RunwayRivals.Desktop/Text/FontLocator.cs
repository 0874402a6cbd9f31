using System.Diagnostics;
using System.Globalization;

namespace RunwayRivals.Desktop.Text;

/// <summary>
/// Finds the game's font files on this system: a rounded display face for the bold text and a
/// rounded body face for the rest (fonts-comfortaa on Debian has both), else common sans faces;
/// fontconfig on Linux, the usual font folders elsewhere. Nothing is shipped with the game.
/// </summary>
public static class FontLocator
{
    /// <summary>Rounded, heavy faces for titles, buttons and numbers (the bold face), best first.</summary>
    public static readonly string[] DisplayFamilies =
    {
        "Comfortaa", "Fredoka", "Baloo 2", "Nunito", "M PLUS Rounded 1c", "Varela Round", "Quicksand",
    };

    /// <summary>Friendly rounded faces for body text (the regular face), best first.</summary>
    public static readonly string[] BodyFamilies = { "Comfortaa", "Nunito", "Quicksand", "Varela Round", "M PLUS Rounded 1c" };

    /// <summary>Common sans faces, when no rounded one is installed.</summary>
    public static readonly string[] CommonFamilies =
    {
        "DejaVu Sans", "Noto Sans", "Liberation Sans", "Open Sans", "Segoe UI", "Arial", "Helvetica Neue", "Helvetica",
    };

    /// <summary>Families with wide symbol coverage, for characters the chosen faces lack.</summary>
    public static readonly string[] FallbackFamilies = { "DejaVu Sans", "Noto Sans", "Segoe UI Symbol", "Arial Unicode MS", "Liberation Sans" };

    public static FontFiles Find()
    {
        var faces = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? ListWithFontconfig() : new List<FaceEntry>();
        if (faces.Count == 0) faces = ScanFolders();
        return Choose(faces);
    }

    internal static FontFiles Choose(IReadOnlyList<FaceEntry> faces)
    {
        (string? Regular, string? Bold) Pick(string family)
        {
            var upright = faces.Where(f => f.Slant == 0 && f.Width == 100 && f.Families.Any(n => string.Equals(n, family, StringComparison.OrdinalIgnoreCase))
                                        && IsUsableFile(f.File)).ToList();
            var regular = upright.Where(f => f.Weight is >= 80 and <= 100).OrderBy(f => Math.Abs(f.Weight - 80)).FirstOrDefault();
            var bold = upright.Where(f => f.Weight is >= 180 and <= 210).OrderBy(f => Math.Abs(f.Weight - 200)).FirstOrDefault();
            return (regular?.File, bold?.File);
        }

        string? common = null, commonBold = null, fallback = null, fallbackBold = null;
        foreach (var family in CommonFamilies)
        {
            var (r, b) = Pick(family);
            if (r != null && b != null) { common = r; commonBold = b; break; }
            if (common == null && (r ?? b) != null) { common = r ?? b; commonBold = b ?? r; }
        }
        var body = BodyFamilies.Select(f => Pick(f).Regular).FirstOrDefault(f => f != null);
        var display = DisplayFamilies.Select(f => Pick(f).Bold).FirstOrDefault(f => f != null);
        string? main = body ?? common, mainBold = display ?? commonBold ?? main;
        main ??= mainBold;
        foreach (var family in FallbackFamilies)
        {
            var (r, b) = Pick(family);
            if ((r ?? b) == null) continue;
            fallback = r ?? b;
            fallbackBold = b ?? r;
            break;
        }
        // a fallback that is the main faces themselves adds nothing
        if (fallback == main && fallbackBold == mainBold) { fallback = null; fallbackBold = null; }
        return new FontFiles(main, mainBold, fallback, fallbackBold);
    }

    private static bool IsUsableFile(string path) =>
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) && File.Exists(path);

    /// <summary>Every face fontconfig knows, with its families, weight (80 regular, 200 bold), slant and width.</summary>
    private static List<FaceEntry> ListWithFontconfig()
    {
        var list = new List<FaceEntry>();
        try
        {
            var psi = new ProcessStartInfo("fc-list")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}\t%{family}\t%{weight}\t%{slant}\t%{width}\n");
            using var p = Process.Start(psi);
            if (p == null) return list;
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
            foreach (var line in output.Split('\n'))
            {
                var parts = line.Split('\t');
                if (parts.Length < 5) continue;
                static int Num(string s, int fallback) =>
                    int.TryParse(s.Split(' ')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
                list.Add(new FaceEntry(parts[0], parts[1].Split(','), Num(parts[2], 80), Num(parts[3], 0), Num(parts[4], 100)));
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // no fontconfig here: fall back to the folders
        }
        return list;
    }

    /// <summary>Without fontconfig: well-known file names in the platform's font folders.</summary>
    private static List<FaceEntry> ScanFolders()
    {
        var known = new (string File, string Family, int Weight)[]
        {
            ("DejaVuSans.ttf", "DejaVu Sans", 80), ("DejaVuSans-Bold.ttf", "DejaVu Sans", 200),
            ("segoeui.ttf", "Segoe UI", 80), ("segoeuib.ttf", "Segoe UI", 200), ("seguisym.ttf", "Segoe UI Symbol", 80),
            ("arial.ttf", "Arial", 80), ("arialbd.ttf", "Arial", 200),
            ("Arial.ttf", "Arial", 80), ("Arial Bold.ttf", "Arial", 200), ("Arial Unicode.ttf", "Arial Unicode MS", 80),
            ("LiberationSans-Regular.ttf", "Liberation Sans", 80), ("LiberationSans-Bold.ttf", "Liberation Sans", 200),
        };
        var folders = new List<string>();
        var windir = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (windir.Length > 0) folders.Add(windir);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        folders.AddRange(new[]
        {
            "/System/Library/Fonts", "/System/Library/Fonts/Supplemental", "/Library/Fonts", Path.Combine(home, "Library/Fonts"),
            "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts"),
        });
        var list = new List<FaceEntry>();
        foreach (var folder in folders.Where(Directory.Exists))
        {
            IEnumerable<string> files;
            try { files = Directory.EnumerateFiles(folder, "*.*", SearchOption.AllDirectories); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            foreach (var file in files)
            {
                var name = Path.GetFileName(file);
                foreach (var k in known)
                    if (string.Equals(k.File, name, StringComparison.OrdinalIgnoreCase))
                        list.Add(new FaceEntry(file, new[] { k.Family }, k.Weight, 0, 100));
            }
        }
        return list;
    }

    internal sealed record FaceEntry(string File, string[] Families, int Weight, int Slant, int Width);
}
