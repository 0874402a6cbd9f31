namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// One entry of a <see cref="DrawList"/>, drawn in list order. Triangles: <see cref="Count"/>
/// vertices from <see cref="First"/>, three per triangle, sampling <see cref="Texture"/> (null means
/// plain white, so the vertex colour shows as it is). Text: <see cref="First"/> indexes the list's texts.
/// </summary>
public struct DrawItem
{
    public DrawItemKind Kind;
    public Texture2D? Texture;
    public int First;
    public int Count;

    /// <summary>Scissor rectangle in reference pixels (y down); only when <see cref="HasClip"/>.</summary>
    public bool HasClip;
    public RectF Clip;
}
