/*
 * Covers three steps from installed fonts to drawn text. FontLocator.Choose is fed made-up face
 * lists, so its choice does not depend on the machine. GameFonts.Shared is then asked whether the
 * real fonts cover the characters the game shows, and GlyphDistanceField is checked on single
 * glyphs. The tests that need a real font return early when there is none.
 */
namespace RunwayRivals.Desktop.Tests;

public class FontTests
{
    private static FontLocator.FaceEntry Face(string file, string family, int weight, int slant = 0) => new(file, new[] { family }, weight, slant, 100);

    // installed faces as file:family:weight, split by '|'; what is chosen as regular, bold, fallback regular, fallback bold
    [Theory]
    [InlineData("Quicksand-Regular:Quicksand:80|Quicksand-Bold:Quicksand:200|Comfortaa-Regular:Comfortaa:80|Comfortaa-Bold:Comfortaa:200|DejaVuSans:DejaVu Sans:80|DejaVuSans-Bold:DejaVu Sans:200",
        "Comfortaa-Regular Comfortaa-Bold DejaVuSans DejaVuSans-Bold")]
    [InlineData("Quicksand-Regular:Quicksand:80|Quicksand-Bold:Quicksand:200|Fredoka-Bold:Fredoka:200|Nunito-Italic:Nunito:80:italic|DejaVuSans:DejaVu Sans:80|DejaVuSans-Bold:DejaVu Sans:200",
        "Quicksand-Regular Fredoka-Bold DejaVuSans DejaVuSans-Bold")]
    [InlineData("Fredoka-Bold:Fredoka:200|DejaVuSans:DejaVu Sans:80|DejaVuSans-Bold:DejaVu Sans:200",
        "DejaVuSans Fredoka-Bold DejaVuSans DejaVuSans-Bold")]
    [InlineData("DejaVuSans:DejaVu Sans:80|DejaVuSans-Bold:DejaVu Sans:200|Fancy.ttc:Varela Round:80",
        "DejaVuSans DejaVuSans-Bold - -")]
    public void A_rounded_display_face_takes_the_bold_text_a_rounded_body_face_the_rest_and_a_wide_family_backs_them_up(string installed, string expected)
    {
        using var temp = new TempDirectory("rr-fonts-");
        // Each entry is split at its colons, and a fourth part, as in
        // "Nunito-Italic:Nunito:80:italic", marks the face as slanted.
        var faces = installed.Split('|').Select(entry =>
        {
            var p = entry.Split(':');
            // A name that already has a dot keeps its extension, so "Fancy.ttc" stays a font
            // collection while the others become .ttf files.
            var file = temp.File(p[0].Contains('.') ? p[0] : p[0] + ".ttf");
            // One zero byte is enough for the file to exist. The expected choices hold without a
            // readable font in it.
            File.WriteAllBytes(file, new byte[1]);
            return Face(file, p[1], int.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture), slant: p.Length > 3 ? 100 : 0);
        }).ToArray();
        // In the second case the slanted Nunito is passed over, so Quicksand gives the regular
        // face while Fredoka takes bold from Quicksand. In the third no rounded regular face
        // exists and DejaVu Sans fills in. In the last the .ttc file is not chosen, and DejaVu
        // Sans as the main family leaves both fallbacks null, shown as "-".
        var chosen = FontLocator.Choose(faces);
        string Name(string? path) => path == null ? "-" : Path.GetFileNameWithoutExtension(path);
        Assert.Equal(expected, $"{Name(chosen.Regular)} {Name(chosen.Bold)} {Name(chosen.FallbackRegular)} {Name(chosen.FallbackBold)}");
    }

    [Fact]
    public void The_system_font_set_draws_the_games_symbols()
    {
        var fonts = GameFonts.Shared;
        if (fonts.IsEmpty) return; // no font on this machine: layout falls back to approximate metrics
        foreach (var cp in new[] { 'A', 'é', '×', '…', '“', '’', '•', '★', '♥', '→' })
            Assert.True(fonts.FaceFor(cp, true) >= 0, $"no face draws U+{(int)cp:X4}");
        // The ranges are wide because the fonts differ from machine to machine.
        Assert.InRange(fonts.LineHeight, 0.9f, 1.6f);
        Assert.InRange(fonts.Advance(fonts.FaceFor('m', false), 'm'), 0.5f, 1.2f);
    }

    [Fact]
    public void Every_letter_a_name_can_hold_has_a_glyph_in_both_weights()
    {
        var fonts = GameFonts.Shared;
        if (fonts.IsEmpty) return; // no font on this machine: layout falls back to approximate metrics
        // Code points that the runtime's Unicode tables leave unassigned are dropped. The others
        // count as missing when either weight lacks a face, which FaceFor reports as a negative
        // index.
        var missing = RunwayRivals.Game.Ui.ShownCharacters.All
            .Where(cp => System.Globalization.CharUnicodeInfo.GetUnicodeCategory(cp) != System.Globalization.UnicodeCategory.OtherNotAssigned)
            .Where(cp => fonts.FaceFor(cp, false) < 0 || fonts.FaceFor(cp, true) < 0)
            .Select(cp => $"U+{cp:X4}").ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} characters have no glyph: {string.Join(" ", missing.Take(60))}");
    }

    [Fact]
    public void A_glyphs_distance_field_is_inked_inside_its_outline_and_blank_beyond_its_reach()
    {
        if (GameFonts.Shared.Faces[1] is not FontFace face) return; // no font on this machine
        var o = GlyphDistanceField.Make(face.Typeface, 'O');
        Assert.Equal(0, o.Width % 4);
        // The field reaches Spread beyond the outline on each side, so one with a real glyph in it
        // is larger than twice that both ways.
        Assert.True(o.Width > 2 * GlyphDistanceField.Spread && o.Height > 2 * GlyphDistanceField.Spread, $"{o.Width}x{o.Height}");
        // across the middle row: outside, the left stroke, the hole, the right stroke, outside
        int y = o.Height / 2;
        // Values from 128 up count as inside the outline.
        var inked = Enumerable.Range(0, o.Width).Select(x => o.Values[y * o.Width + x] >= 128).ToArray();
        // Outside, stroke, hole, stroke, outside makes four changes. A filled-in O would give two.
        Assert.Equal(4, inked.Zip(inked.Skip(1)).Count(p => p.First != p.Second));
        // The corner lies farther from the outline than the field reaches, so it holds exactly 0.
        Assert.Equal(0, o.Values[0]);
        // the top of the O sits on the cap height, above the baseline
        Assert.True(o.Top < -GlyphDistanceField.EmPixels / 2, $"top {o.Top}");
        // A space has no outline and gives a field of zero width, which is a valid result and no
        // error.
        Assert.Equal(0, GlyphDistanceField.Make(face.Typeface, ' ').Width);
    }
}
