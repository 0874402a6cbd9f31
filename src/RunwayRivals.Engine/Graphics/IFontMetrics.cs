namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// Glyph advances and line metrics of the font set the hosts draw with, at font size 1 (em units).
/// Text is laid out once in the engine against these numbers, so a window and a headless
/// screenshot wrap and shrink the same label the same way.
/// </summary>
public interface IFontMetrics
{
    /// <summary>The face that draws this codepoint (bold or regular, else a fallback face), or -1 when none can.</summary>
    int FaceFor(int codepoint, bool bold);

    /// <summary>Pen advance of a codepoint in a face, at size 1.</summary>
    float Advance(int face, int codepoint);

    /// <summary>Height above the baseline, at size 1.</summary>
    float Ascent { get; }

    /// <summary>Depth below the baseline (positive), at size 1.</summary>
    float Descent { get; }

    /// <summary>Baseline-to-baseline distance, at size 1.</summary>
    float LineHeight { get; }

    /// <summary>Width of a single line of text at a size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => TextLayout.MeasureWidth(this, text, fontSize, bold);
}
