using System.Text;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// The characters the game's text can show: everything a Latin, Greek or Cyrillic name can hold, and the
/// punctuation and symbols the screens use. The desktop's font atlas is built from this list, and what a
/// player types outside it (emoji, other scripts, combining marks the atlas cannot place) is kept out.
/// </summary>
public static class ShownCharacters
{
    /// <summary>Inclusive ranges: ASCII; Latin-1, Latin Extended-A and -B; Greek; Cyrillic and the letters of its supplement; Latin Extended Additional (Vietnamese).</summary>
    public static readonly (int From, int To)[] Ranges =
    {
        (0x20, 0x7E), (0xA0, 0x24F), (0x370, 0x3FF), (0x400, 0x525), (0x1E00, 0x1EFB),
    };

    /// <summary>Dashes, quotes, arrows, stars, hearts, ticks and the like used on screen.</summary>
    public static readonly int[] Symbols =
    {
        0x2010, 0x2011, 0x2012, 0x2013, 0x2014, 0x2015, // hyphens and dashes
        0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, // quotes
        0x2020, 0x2021, 0x2022, 0x2026, 0x2030, 0x2032, 0x2033, 0x2039, 0x203A,
        0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2194, 0x21BA, 0x21BB,
        0x2212, 0x221E, 0x2248, 0x2260, 0x2264, 0x2265,
        0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x25CF, 0x25CB,
        0x2600, 0x2605, 0x2606, 0x263A, 0x2665, 0x2661, 0x266A, 0x266B,
        0x2713, 0x2714, 0x2715, 0x2716, 0x2717, 0x2764,
    };

    private static readonly HashSet<int> SymbolSet = new(Symbols);

    /// <summary>Every codepoint of the list, in order.</summary>
    public static IEnumerable<int> All =>
        Ranges.SelectMany(r => Enumerable.Range(r.From, r.To - r.From + 1)).Concat(Symbols);

    public static bool Contains(int codepoint)
    {
        foreach (var (from, to) in Ranges)
            if (codepoint >= from && codepoint <= to) return true;
        return SymbolSet.Contains(codepoint);
    }

    /// <summary>The text with every character outside the list left out.</summary>
    public static string Keep(string text)
    {
        StringBuilder? sb = null;
        int i = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            bool keep = Contains(rune.Value);
            if (!keep) sb ??= new StringBuilder(text, 0, i, text.Length);
            else sb?.Append(rune.ToString());
            i += rune.Utf16SequenceLength;
        }
        return sb?.ToString() ?? text;
    }
}
