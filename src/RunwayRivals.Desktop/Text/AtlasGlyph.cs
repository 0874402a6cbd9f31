namespace RunwayRivals.Desktop.Text;

/// <summary>Where a glyph's field sits on its page, and its box from the pen position in field pixels.</summary>
public struct AtlasGlyph
{
    public bool Blank;
    public uint TextureId;
    public int Left, Top, Width, Height;
    public float U0, V0, U1, V1;
}
