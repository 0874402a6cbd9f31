namespace RunwayRivals.Engine.Graphics;

/// <summary>A laid-out character: its pen position on the baseline, in the text's own units (y down).</summary>
public struct TextGlyph(int codepoint, int face, float x, float baseline)
{
    public int Codepoint = codepoint;

    /// <summary>Which face of the font set draws it (see <see cref="IFontMetrics.FaceFor"/>).</summary>
    public int Face = face;
    public float X = x;
    public float Baseline = baseline;
}
