namespace RunwayRivals.Desktop;

/// <summary>
/// The font set with an atlas for each distinct face file, its first screens' glyphs made (the
/// rest follow from a worker, or as they are first drawn); ready for the window to draw with.
/// </summary>
public sealed class PreparedFonts
{
    /// <summary>What the start-up screen and the hub show first: printable ASCII and the multiplication sign.</summary>
    public static readonly int[] FirstScreens = Ascii();

    /// <summary>
    /// What the first frame itself shows (the start-up screen's one label), made before it; the rest of
    /// <see cref="FirstScreens"/> is made first thing after it, and anything asked for sooner is made there and then.
    /// </summary>
    public static readonly int[] StartupScreen = ['L', 'o', 'a', 'd', 'i', 'n', 'g', '.'];

    private PreparedFonts(FontSet fonts, GlyphAtlas?[] atlases)
    {
        Fonts = fonts;
        Atlases = atlases;
    }

    public FontSet Fonts { get; }

    /// <summary>Per face index; faces sharing a file share one atlas (null for a missing face).</summary>
    public IReadOnlyList<GlyphAtlas?> Atlases { get; }

    /// <param name="cacheDir">where made fields are kept from one start to the next; null makes them every time</param>
    // a loop: the generic sequence operators over ints are compiled at first use, and this runs before the first frame
    private static int[] Ascii()
    {
        var cps = new int[0x7F - 0x20 + 1];
        for (int i = 0; i < cps.Length - 1; i++) cps[i] = 0x20 + i;
        cps[^1] = 0xD7;
        return cps;
    }

    public static PreparedFonts Prepare(FontSet fonts, string? cacheDir = null)
    {
        var cache = cacheDir == null ? null : new GlyphFieldCache(cacheDir);
        var byPath = new Dictionary<string, GlyphAtlas>();
        var atlases = new GlyphAtlas?[fonts.Faces.Count];
        for (int i = 0; i < atlases.Length; i++)
        {
            if (fonts.Faces[i] is not FontFace face) continue;
            // the fallback faces (2, 3) draw only what the main ones lack: nothing of the first screens
            if (!byPath.TryGetValue(face.Path, out var atlas))
                byPath[face.Path] = atlas = GlyphAtlas.Prepare(face, i < 2 ? StartupScreen : [], cache);
            atlases[i] = atlas;
        }
        return new PreparedFonts(fonts, atlases);
    }

    /// <summary>Makes the rest of the glyphs on a worker (the window calls it once its first frame is shown).</summary>
    public void FillInBackground()
    {
        var rest = FirstScreens.Concat(Codepoints.All).Distinct().Except(StartupScreen).ToArray();
        for (int i = 0; i < Atlases.Count; i++)
        {
            // a fallback face only ever draws what its main face lacks
            var main = i >= 2 ? Fonts.Faces[i - 2] : null;
            Atlases[i]?.FillInBackground(main == null ? rest : rest.Where(cp => !main.Has(cp)));
        }
    }
}
