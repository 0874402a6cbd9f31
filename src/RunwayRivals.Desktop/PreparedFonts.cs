namespace RunwayRivals.Desktop;

/// <summary>The font set with each distinct face file rasterised, ready for the window to upload.</summary>
public sealed class PreparedFonts
{
    private PreparedFonts(FontSet fonts, GlyphAtlas?[] atlases)
    {
        Fonts = fonts;
        Atlases = atlases;
    }

    public FontSet Fonts { get; }

    /// <summary>Per face index; faces sharing a file share one atlas (null for a missing face).</summary>
    public IReadOnlyList<GlyphAtlas?> Atlases { get; }

    public static PreparedFonts Prepare(FontSet fonts)
    {
        // each distinct file once, the files side by side
        var distinct = fonts.Faces.Where(f => f != null).DistinctBy(f => f!.Path).ToArray();
        var byPath = new System.Collections.Concurrent.ConcurrentDictionary<string, GlyphAtlas?>();
        Parallel.ForEach(distinct, face => byPath[face!.Path] = GlyphAtlas.Rasterise(face));
        var atlases = new GlyphAtlas?[fonts.Faces.Count];
        for (int i = 0; i < atlases.Length; i++)
            if (fonts.Faces[i] is FontFace face) atlases[i] = byPath[face.Path];
        return new PreparedFonts(fonts, atlases);
    }
}
