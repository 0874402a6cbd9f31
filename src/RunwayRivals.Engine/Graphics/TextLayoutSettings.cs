namespace RunwayRivals.Engine.Graphics;

/// <summary>How a label is laid out: its size, box and switches, in the label's units.</summary>
public record struct TextLayoutSettings
{
    public float FontSize;

    /// <summary>The box; a width of 0 means unbounded, a height of 0 means no shrink limit.</summary>
    public float Width;
    public float Height;
    public TextAlignment Alignment;
    public bool Wrap;
    public bool BestFit;
    public bool Bold;

    /// <summary>Extra room between characters, in em (0.05 = a twentieth of the font size).</summary>
    public float Spacing;
}
