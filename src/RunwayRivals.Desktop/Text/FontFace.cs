using System.Buffers.Binary;
using SkiaSharp;

namespace RunwayRivals.Desktop.Text;

/// <summary>
/// One TrueType face: its file, the Skia typeface, and the numbers text layout needs, read the way
/// the window's rasteriser reads them (vertical metrics from the 'hhea' table, advances in em).
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly Dictionary<int, float> _advances = new();

    private FontFace(string path, SKTypeface typeface, int unitsPerEm, int ascender, int descender, int lineGap)
    {
        Path = path;
        Typeface = typeface;
        UnitsPerEm = unitsPerEm;
        Ascent = ascender / (float)unitsPerEm;
        Descent = -descender / (float)unitsPerEm;
        LineGap = lineGap / (float)unitsPerEm;
        using var font = new SKFont(typeface, 1000f) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
        // all at once: a call per character costs start-up more than the rest of the face
        var cps = Codepoints.All;
        var glyphs = new ushort[cps.Length];
        var widths = new float[cps.Length];
        font.GetGlyphs(cps, glyphs);
        font.GetGlyphWidths(glyphs, widths, Span<SKRect>.Empty);
        for (int i = 0; i < cps.Length; i++)
            if (glyphs[i] != 0 || cps[i] == ' ') _advances[cps[i]] = widths[i] / 1000f;
        var supported = new int[_advances.Count];
        _advances.Keys.CopyTo(supported, 0);
        Array.Sort(supported);
        Supported = supported;
    }

    public string Path { get; }
    public SKTypeface Typeface { get; }
    public int UnitsPerEm { get; }

    /// <summary>Em fractions, from 'hhea'.</summary>
    public float Ascent { get; }
    public float Descent { get; }
    public float LineGap { get; }

    /// <summary>Codepoints of <see cref="Codepoints.All"/> this face has a glyph for.</summary>
    public int[] Supported { get; }

    public bool Has(int codepoint) => _advances.ContainsKey(codepoint);

    public float Advance(int codepoint) => _advances.TryGetValue(codepoint, out var a) ? a : 0f;

    /// <summary>Loads a face, or null when the file is missing or not a usable TrueType/OpenType font.</summary>
    public static FontFace? TryLoad(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (!TryReadMetrics(bytes, out int upem, out int asc, out int desc, out int gap)) return null;
            var typeface = SKTypeface.FromFile(path);
            if (typeface == null) return null;
            return new FontFace(path, typeface, upem, asc, desc, gap);
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>unitsPerEm from 'head'; ascender, descender and line gap from 'hhea'.</summary>
    internal static bool TryReadMetrics(ReadOnlySpan<byte> f, out int unitsPerEm, out int ascender, out int descender, out int lineGap)
    {
        unitsPerEm = ascender = descender = lineGap = 0;
        if (f.Length < 12) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(f[4..]);
        int head = -1, hhea = -1;
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + i * 16;
            if (rec + 16 > f.Length) return false;
            var tag = f.Slice(rec, 4);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(f[(rec + 8)..]);
            if (tag.SequenceEqual("head"u8)) head = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
        }
        if (head < 0 || hhea < 0 || head + 20 > f.Length || hhea + 10 > f.Length) return false;
        unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(f[(head + 18)..]);
        ascender = BinaryPrimitives.ReadInt16BigEndian(f[(hhea + 4)..]);
        descender = BinaryPrimitives.ReadInt16BigEndian(f[(hhea + 6)..]);
        lineGap = BinaryPrimitives.ReadInt16BigEndian(f[(hhea + 8)..]);
        return unitsPerEm > 0 && ascender > descender;
    }

    public void Dispose() => Typeface.Dispose();
}
