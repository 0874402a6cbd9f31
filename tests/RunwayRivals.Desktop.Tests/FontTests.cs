namespace RunwayRivals.Desktop.Tests;

public class FontTests
{
    private static FontLocator.FaceEntry Face(string file, string family, int weight, int slant = 0) => new(file, new[] { family }, weight, slant, 100);

    [Fact]
    public void The_first_preferred_family_with_both_weights_wins_and_a_wide_family_backs_it_up()
    {
        using var temp = new TempDirectory("rr-fonts-");
        string F(string name) { var p = temp.File(name); File.WriteAllBytes(p, new byte[1]); return p; }
        var faces = new[]
        {
            Face(F("Quicksand-Regular.ttf"), "Quicksand", 80),
            Face(F("Quicksand-Bold.ttf"), "Quicksand", 200),
            Face(F("Nunito-Italic.ttf"), "Nunito", 80, slant: 100),
            Face(F("Nunito-Bold.ttf"), "Nunito", 200),
            Face(F("DejaVuSans.ttf"), "DejaVu Sans", 80),
            Face(F("DejaVuSans-Bold.ttf"), "DejaVu Sans", 200),
            Face(F("Fancy.ttc"), "Varela Round", 80),
        };
        var chosen = FontLocator.Choose(faces);
        Assert.EndsWith("Quicksand-Regular.ttf", chosen.Regular);
        Assert.EndsWith("Quicksand-Bold.ttf", chosen.Bold);
        Assert.EndsWith("DejaVuSans.ttf", chosen.FallbackRegular);
        Assert.EndsWith("DejaVuSans-Bold.ttf", chosen.FallbackBold);
    }

    [Fact]
    public void The_system_font_set_draws_the_games_symbols()
    {
        var fonts = GameFonts.Shared;
        if (fonts.IsEmpty) return; // no font on this machine: layout falls back to approximate metrics
        foreach (var cp in new[] { 'A', 'é', '×', '…', '“', '’', '•', '★', '♥', '→' })
            Assert.True(fonts.FaceFor(cp, true) >= 0, $"no face draws U+{(int)cp:X4}");
        Assert.InRange(fonts.LineHeight, 0.9f, 1.6f);
        Assert.InRange(fonts.Advance(fonts.FaceFor('m', false), 'm'), 0.5f, 1.2f);
    }

    [Fact]
    public void Every_letter_a_name_can_hold_has_a_glyph_in_both_weights()
    {
        var fonts = GameFonts.Shared;
        if (fonts.IsEmpty) return; // no font on this machine: layout falls back to approximate metrics
        var missing = RunwayRivals.Game.Ui.ShownCharacters.All
            .Where(cp => System.Globalization.CharUnicodeInfo.GetUnicodeCategory(cp) != System.Globalization.UnicodeCategory.OtherNotAssigned)
            .Where(cp => fonts.FaceFor(cp, false) < 0 || fonts.FaceFor(cp, true) < 0)
            .Select(cp => $"U+{cp:X4}").ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} characters have no glyph: {string.Join(" ", missing.Take(60))}");
    }
}
