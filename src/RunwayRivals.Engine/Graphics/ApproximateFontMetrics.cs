namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// Plausible sans-serif proportions without a font file: used by tests and when no system font is found.
/// One face for regular, one for bold; every codepoint is drawable.
/// </summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public static readonly ApproximateFontMetrics Instance = new();

    public int FaceFor(int codepoint, bool bold) => bold ? 1 : 0;

    public float Advance(int face, int codepoint)
    {
        float w = codepoint switch
        {
            ' ' => 0.32f,
            'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or ':' or ';' => 0.3f,
            'm' or 'w' or 'M' or 'W' => 0.9f,
            >= 'A' and <= 'Z' => 0.7f,
            >= '0' and <= '9' => 0.64f,
            _ => 0.6f,
        };
        return face == 1 ? w * 1.08f : w;
    }

    public float Ascent => 0.93f;
    public float Descent => 0.24f;
    public float LineHeight => 1.17f;
}
