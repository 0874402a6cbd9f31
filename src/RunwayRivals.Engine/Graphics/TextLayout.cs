using System.Text;

namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// Lays a label's text into glyphs inside its rectangle: explicit line breaks, greedy word wrap
/// (a word wider than the line breaks between letters), shrink-to-fit, horizontal alignment and
/// vertical centring. Reuses its buffers, so laying out allocates nothing once warm.
/// </summary>
public sealed class TextLayout(IFontMetrics metrics)
{
    private const float MinFontSize = 4f;
    private readonly List<Line> _lines = new();
    // the text being laid out, copied in so a label's own buffer can be laid out as a string is
    private char[] _text = new char[64];
    private int _length;
    private float _size, _spacing, _widest;
    private bool _bold;

    public IFontMetrics Metrics { get; } = metrics;

    /// <summary>Lines of the last layout.</summary>
    public int LineCount => _lines.Count;

    /// <summary>
    /// Lays <paramref name="text"/> into <paramref name="glyphs"/> (cleared first) with the origin at the
    /// rectangle's top-left, y down. Returns the font size used (smaller than asked when best fit shrank it).
    /// </summary>
    public float Layout(ReadOnlySpan<char> text, in TextLayoutSettings s, List<TextGlyph> glyphs)
    {
        glyphs.Clear();
        float size = Math.Max(0f, s.FontSize);
        if (text.Length == 0 || size <= 0) { _lines.Clear(); return size; }
        if (_text.Length < text.Length) _text = new char[Math.Max(text.Length, _text.Length * 2)];
        text.CopyTo(_text);
        _length = text.Length;
        bool fits = BreakLines(size, s);
        if (!fits && s.BestFit && size > MinFontSize)
        {
            float lo = MinFontSize, hi = size;
            if (!BreakLines(lo, s)) size = lo;
            else
            {
                for (int i = 0; i < 12; i++)
                {
                    float mid = (lo + hi) / 2;
                    if (BreakLines(mid, s)) lo = mid; else hi = mid;
                }
                size = lo;
            }
            BreakLines(size, s);
        }
        Emit(size, s, glyphs);
        return size;
    }

    /// <summary>Width of one line at a size (no wrapping; a line break ends the measure).</summary>
    public static float MeasureWidth(IFontMetrics m, ReadOnlySpan<char> text, float fontSize, bool bold, float spacing = 0f)
    {
        float w = 0;
        int count = 0;
        for (int i = 0; i < text.Length;)
        {
            int cp = Next(text, ref i);
            if (cp == '\n') break;
            w += AdvanceOf(m, cp, bold, out _);
            count++;
        }
        return (w + spacing * Math.Max(0, count - 1)) * fontSize;
    }

    private static int Next(ReadOnlySpan<char> text, ref int i)
    {
        if (Rune.DecodeFromUtf16(text[i..], out var r, out int used) != System.Buffers.OperationStatus.Done) { i++; return '?'; }
        i += used;
        return r.Value;
    }

    /// <summary>Advance at size 1 and the face that draws it; unknown characters draw as '?', tabs as a space.</summary>
    private static float AdvanceOf(IFontMetrics m, int cp, bool bold, out int face)
    {
        if (cp == '\t') cp = ' ';
        if (cp < ' ' || cp == 0x7F) { face = -1; return 0; }
        face = m.FaceFor(cp, bold);
        if (face < 0) { cp = '?'; face = m.FaceFor('?', bold); if (face < 0) return 0; }
        return m.Advance(face, cp);
    }

    /// <summary>Fills the line list at a size; false when the text does not fit the rectangle.</summary>
    private bool BreakLines(float size, in TextLayoutSettings s)
    {
        _lines.Clear();
        ReadOnlySpan<char> span = _text.AsSpan(0, _length);
        float maxW = s.Wrap && s.Width > 0 ? s.Width : float.PositiveInfinity;
        bool brokeWord = false;
        _size = size;
        _bold = s.Bold;
        _spacing = s.Spacing;
        _widest = 0;
        int paragraph = 0;
        while (paragraph <= span.Length)
        {
            int nl = span[paragraph..].IndexOf('\n');
            int paraEnd = nl < 0 ? span.Length : paragraph + nl;
            int lineStart = paragraph, lineEnd = paragraph;
            bool lineHasWord = false;
            int i = paragraph;
            while (i < paraEnd)
            {
                int ws = i;
                while (ws < paraEnd && span[ws] == ' ') ws++;
                if (ws == paraEnd) break;
                int we = ws;
                while (we < paraEnd && span[we] != ' ') we++;
                i = we;
                if (lineHasWord)
                {
                    if (Width(lineStart, we) <= maxW + 0.01f) { lineEnd = we; continue; }
                    Add(lineStart, lineEnd);
                    lineStart = ws;
                }
                // the word opens a line; one wider than the line breaks between letters
                while (Width(lineStart, we) > maxW + 0.01f)
                {
                    int cut = lineStart, j = lineStart;
                    while (j < we)
                    {
                        int k = j;
                        Next(span, ref k);
                        if (cut > lineStart && Width(lineStart, k) > maxW + 0.01f) break;
                        cut = j = k;
                    }
                    if (cut >= we) break;
                    Add(lineStart, cut);
                    brokeWord = true;
                    lineStart = cut;
                }
                lineEnd = we;
                lineHasWord = true;
            }
            Add(lineStart, lineHasWord ? lineEnd : paraEnd);
            paragraph = paraEnd + 1;
        }

        float height = _lines.Count * Metrics.LineHeight * size;
        bool fitsHeight = s.Height <= 0 || height <= s.Height + 0.01f;
        bool fitsWidth = s.Width <= 0 || (_widest <= s.Width + 0.01f && !brokeWord);
        return fitsHeight && fitsWidth;
    }

    private float Width(int a, int b) => MeasureWidth(Metrics, _text.AsSpan(a, b - a), _size, _bold, _spacing);

    private void Add(int start, int end)
    {
        while (end > start && _text[end - 1] == ' ') end--;
        float w = end > start ? Width(start, end) : 0;
        _lines.Add(new Line(start, end, w));
        if (w > _widest) _widest = w;
    }

    private void Emit(float size, in TextLayoutSettings s, List<TextGlyph> glyphs)
    {
        ReadOnlySpan<char> span = _text.AsSpan(0, _length);
        var m = Metrics;
        float lineH = m.LineHeight * size;
        float top = (s.Height - _lines.Count * lineH) / 2f;
        float firstBaseline = top + (m.LineHeight - m.Ascent - m.Descent) / 2f * size + m.Ascent * size;
        float spacing = s.Spacing * size;
        for (int li = 0; li < _lines.Count; li++)
        {
            var line = _lines[li];
            float x = s.Alignment switch
            {
                TextAlignment.Center => (s.Width - line.Width) / 2f,
                TextAlignment.Right => s.Width - line.Width,
                _ => 0f,
            };
            float baseline = firstBaseline + li * lineH;
            int i = line.Start;
            bool first = true;
            while (i < line.End)
            {
                int cp = Next(span, ref i);
                float adv = AdvanceOf(m, cp, s.Bold, out int face);
                if (face < 0) continue;
                if (!first) x += spacing;
                first = false;
                int drawn = cp == '\t' ? ' ' : m.FaceFor(cp, s.Bold) < 0 ? '?' : cp;
                if (drawn != ' ') glyphs.Add(new TextGlyph(drawn, face, x, baseline));
                x += adv * size;
            }
        }
    }

    private readonly record struct Line(int Start, int End, float Width);
}
