/*
 * Checks how TextLayout wraps, shrinks, aligns and filters text, with font metrics simple enough
 * to work out the expected positions by hand. Most tests go through Lay, which runs one layout on
 * a fresh TextLayout and returns the size used, the glyphs and the line count. LineText then
 * regroups the glyphs by baseline to recover what each line says. The test for missing and control
 * characters builds its own layout, because it needs a font that lacks some characters.
 */
namespace RunwayRivals.Engine.Tests.Graphics;

public class TextLayoutTests
{
    // with the approximate metrics a lower-case letter is 0.6 em and a space 0.32 em
    private static readonly ApproximateFontMetrics M = ApproximateFontMetrics.Instance;

    private static (float Size, List<TextGlyph> Glyphs, int Lines) Lay(string text, float size, float w, float h, bool wrap = true, bool bestFit = false, TextAlignment align = TextAlignment.Left)
    {
        var layout = new TextLayout(M);
        var glyphs = new List<TextGlyph>();
        float used = layout.Layout(text, new TextLayoutSettings { FontSize = size, Width = w, Height = h, Wrap = wrap, BestFit = bestFit, Alignment = align }, glyphs);
        return (used, glyphs, layout.LineCount);
    }

    /// <summary>
    /// Joins the glyphs on one baseline in list order. The layout emits no glyph for a space, so
    /// "aaa bbb" on a single line reads back as "aaabbb".
    /// </summary>
    private static string LineText(List<TextGlyph> glyphs, float baseline) =>
        new(glyphs.Where(g => MathF.Abs(g.Baseline - baseline) < 0.01f).Select(g => (char)g.Codepoint).ToArray());

    [Theory]
    // 10 px letters, 5.33 px spaces: "aaa bbb" is 65.3 px
    [InlineData("aaa bbb", 100, new[] { "aaabbb" })]
    [InlineData("aaa bbb", 50, new[] { "aaa", "bbb" })]
    [InlineData("aaa  bbb ccc", 70, new[] { "aaa", "bbbccc" })]
    [InlineData("aaa\nbbb", 500, new[] { "aaa", "bbb" })]
    [InlineData("aaaaaaaaaa", 45, new[] { "aaaa", "aaaa", "aa" })]
    public void Words_wrap_at_spaces_and_overlong_words_between_letters(string text, float width, string[] lines)
    {
        // Two spaces add 10.67 px, so "aaa  bbb" needs 70.67 px and breaks at a width of 70, while
        // "bbb ccc" at 65.33 px still fits. Without best fit the height of 0 drops no lines.
        var (_, glyphs, count) = Lay(text, 16.6667f, width, 0);
        Assert.Equal(lines.Length, count);
        // Baselines grow downwards, so ascending order lists the lines from top to bottom.
        var baselines = glyphs.Select(g => g.Baseline).Distinct().Order().ToArray();
        Assert.Equal(lines, baselines.Select(b => LineText(glyphs, b)).ToArray());
        Assert.All(glyphs, g => Assert.True(g.X >= -0.01f && g.X + 10 <= width + 0.05f, $"glyph at {g.X} leaves the line"));
    }

    [Fact]
    public void Best_fit_shrinks_until_the_text_fits_and_never_grows()
    {
        var (size, glyphs, lines) = Lay("Runway Rivals", 200, 400, 100, wrap: false, bestFit: true);
        Assert.InRange(size, 40, 200);
        Assert.Equal(1, lines);
        Assert.True(TextLayout.MeasureWidth(M, "Runway Rivals", size, false) <= 400.1f);
        // A size 5% larger must overflow, which catches a search that stops well below the limit.
        Assert.True(TextLayout.MeasureWidth(M, "Runway Rivals", size * 1.05f, false) > 400, "the size is the largest that fits");
        Assert.Equal(30f, Lay("ok", 30, 400, 100, bestFit: true).Size);
        // without best fit the text keeps its size and overflows
        Assert.Equal(200f, Lay("Runway Rivals", 200, 400, 100, wrap: false).Size);
        Assert.NotEmpty(glyphs);
    }

    [Fact]
    public void Best_fit_with_wrapping_prefers_breaking_at_spaces_over_inside_words()
    {
        var (size, glyphs, lines) = Lay("Congratulations winner", 100, 300, 300, bestFit: true);
        // Two lines with the long word whole on the first show that the size shrank for the word
        // instead of splitting it.
        Assert.Equal(2, lines);
        var baselines = glyphs.Select(g => g.Baseline).Distinct().Order().ToArray();
        Assert.Equal("Congratulations", LineText(glyphs, baselines[0]));
        Assert.True(size < 100);
    }

    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 35f)]
    [InlineData(TextAlignment.Right, 70f)]
    public void Lines_align_in_the_box_and_centre_vertically(TextAlignment align, float firstX)
    {
        // Three letters take 30 px and leave 70 px of the 100 free: none, half or all of it goes
        // before the first glyph.
        var (_, glyphs, _) = Lay("aaa", 16.6667f, 100, 200, align: align);
        Assert.Equal(firstX, glyphs[0].X, 1);
        float lineH = M.LineHeight * 16.6667f;
        // The line box is centred in the height, ascent plus descent is centred in the line box,
        // and the baseline lies one ascent below that.
        float baseline = (200 - lineH) / 2 + (M.LineHeight - M.Ascent - M.Descent) / 2 * 16.6667f + M.Ascent * 16.6667f;
        Assert.Equal(baseline, glyphs[0].Baseline, 2);
    }

    [Fact]
    public void Characters_no_face_has_draw_as_a_question_mark_and_controls_draw_nothing()
    {
        var metrics = new OnlyAscii();
        var layout = new TextLayout(metrics);
        var glyphs = new List<TextGlyph>();
        // Tab and bell are below 128, so this font has a face for them; they vanish because the
        // layout skips controls, not because a face is missing.
        layout.Layout("a\u4E00\tb\u0007", new TextLayoutSettings { FontSize = 10, Width = 500, Height = 100 }, glyphs);
        Assert.Equal("a?b", new string(glyphs.Select(g => (char)g.Codepoint).ToArray()));
    }

    private sealed class OnlyAscii : IFontMetrics
    {
        /// <summary>
        /// A negative face means that no face has the character. The question mark is ASCII, so the
        /// replacement itself can be drawn.
        /// </summary>
        public int FaceFor(int codepoint, bool bold) => codepoint < 128 ? 0 : -1;
        public float Advance(int face, int codepoint) => 0.5f;
        public float Ascent => 0.8f;
        public float Descent => 0.2f;
        public float LineHeight => 1.2f;
    }
}
