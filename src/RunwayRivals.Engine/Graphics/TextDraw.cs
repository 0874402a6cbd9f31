using System.Numerics;

namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// A laid-out label of a <see cref="DrawList"/>. Glyph positions are in the label's own units
/// (origin at its rectangle's top-left, y down); <see cref="Transform"/> takes them to reference
/// pixels, so scaled or rotated labels draw as their object does.
/// </summary>
public struct TextDraw
{
    public string Text;

    /// <summary>Em size in the label's units after best fit; times the transform's scale gives pixels.</summary>
    public float FontSize;
    public uint Color;
    public Matrix3x2 Transform;

    /// <summary>Screen rectangle of the label (reference pixels, y down), before any scale of its glyphs.</summary>
    public RectF Rect;
    public TextAlignment Alignment;
    public bool Wrap;
    public bool Bold;
    public bool HasOutline;
    public uint OutlineColor;

    /// <summary>Outline thickness in the label's units.</summary>
    public float OutlineWidth;
    public bool HasShadow;
    public uint ShadowColor;

    /// <summary>Shadow offset in the label's units (y down).</summary>
    public Vector2 ShadowOffset;
    public int FirstGlyph;
    public int GlyphCount;

    /// <summary>Pixels per label unit along y (font size times this is the on-screen em size).</summary>
    public readonly float PixelScale => MathF.Sqrt(Transform.M21 * Transform.M21 + Transform.M22 * Transform.M22);
}
