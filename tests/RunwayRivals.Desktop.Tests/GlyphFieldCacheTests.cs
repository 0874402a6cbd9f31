/*
 * Checks the on-disk store of glyph distance fields: what is written reads back the same, and a
 * changed font file or a damaged cache file gives no fields. The tests work on a copy of a system
 * font in a temporary folder, so its file time can be changed.
 */
namespace RunwayRivals.Desktop.Tests;

public sealed class GlyphFieldCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's cache.
    /// </summary>
    private readonly TempDirectory _dir = new("rr-glyphs-");

    public void Dispose() => _dir.Dispose();

    // a face of its own, so its file can be changed under the cache
    private FontFace? CopiedFace()
    {
        if (GameFonts.Shared.Faces[0] is not FontFace system) return null;
        var copy = _dir.File("Copied Face.ttf");
        File.Copy(system.Path, copy);
        return FontFace.TryLoad(copy);
    }

    /// <summary>
    /// Turns the fields into one text with every value in it, so lists are compared by content and
    /// not by reference.
    /// </summary>
    private static string Describe(IEnumerable<GlyphDistanceField> fields) =>
        string.Join(";", fields.Select(f => $"{f.Codepoint}:{f.Width}x{f.Height}@{f.Left},{f.Top}:{Convert.ToHexString(f.Values)}"));

    [Fact]
    public void Fields_read_back_as_they_were_made_until_the_font_file_changes()
    {
        using var face = CopiedFace();
        if (face == null) return; // no font on this machine
        // The space is included because its empty field must survive the round trip too.
        var made = new[] { 'A', ' ', 'g', 'é' }.Select(cp => GlyphDistanceField.Make(face.Typeface, cp)).ToArray();
        var cache = new GlyphFieldCache(_dir.File("cache"));
        cache.Write(face, made);

        // A second cache object has to read from disk. Fields come back in code point order, space
        // before A, hence the sorting.
        Assert.Equal(Describe(made.OrderBy(f => f.Codepoint)), Describe(new GlyphFieldCache(_dir.File("cache")).Read(face)));

        // Only the time changes, not a byte of the font, and that alone must make the stored
        // fields invalid.
        File.SetLastWriteTimeUtc(face.Path, File.GetLastWriteTimeUtc(face.Path).AddMinutes(1));
        Assert.Empty(cache.Read(face));
    }

    [Fact]
    public void A_damaged_file_is_no_fields_and_the_atlas_makes_them_again()
    {
        using var face = CopiedFace();
        if (face == null) return; // no font on this machine
        var cache = new GlyphFieldCache(_dir.File("cache"));
        cache.Write(face, [GlyphDistanceField.Make(face.Typeface, 'A'), GlyphDistanceField.Make(face.Typeface, 'B')]);
        var file = Directory.GetFiles(_dir.File("cache"), "*.sdf", SearchOption.AllDirectories).Single();
        var bytes = File.ReadAllBytes(file);
        // Cuts to nothing, to 3 bytes, to half and to one byte short. None may throw or give back
        // part of the fields.
        foreach (var length in new[] { 0, 3, bytes.Length / 2, bytes.Length - 1 })
        {
            File.WriteAllBytes(file, bytes[..length]);
            Assert.Empty(cache.Read(face));
        }

        // The file is still one byte short here, so A and B are made again along with C, which was
        // never stored: 3 in all.
        var atlas = GlyphAtlas.Prepare(face, ['A', 'B', 'C'], cache);
        Assert.Equal(3, atlas.MadeCount);
    }

    [Fact]
    public void A_new_build_clears_the_fields_of_older_ones()
    {
        var old = Directory.CreateDirectory(_dir.File("cache/glyphs-0123456789ab")).FullName;
        // Constructing the cache is enough to clear the old folder. Nothing is read or written.
        _ = new GlyphFieldCache(_dir.File("cache"));
        Assert.False(Directory.Exists(old));
    }
}
