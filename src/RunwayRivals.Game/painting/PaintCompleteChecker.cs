/*
 * Derives two sizes from the pen for the base class: one in local units for striking points, one
 * in texture pixels for spacing them.
 */
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>Coverage of the <see cref="RenderTexturePainter"/> on the same object.</summary>
public sealed class PaintCompleteChecker : CoverageChecker<ScribbleCheckData>
{
    public RenderTexturePainter? m_painter;

    public RenderTexturePainter? painter => m_painter;

    protected override void FindPainter() => m_painter = GetComponent<RenderTexturePainter>();

    /// <summary>
    /// Half a stamp at 0.01 units per pixel: a 64-pixel pen at scale 0.5 gives 0.16. On null, Reset
    /// keeps the earlier size.
    /// </summary>
    protected override Vector2? StrikeSize() =>
        m_painter?.penTex is { } pen ? new Vector2(m_painter.brushScale * pen.Width * 0.005f, m_painter.brushScale * pen.Height * 0.005f) : null;

    /// <summary>
    /// The same pen gives 8; a scaled side under 4 pixels floors to 0, which SetDataByTexture
    /// rejects.
    /// </summary>
    protected override Vector2? SamplingStride(ITexture pen, float brushScale) =>
        new Vector2(MathF.Floor(pen.Width * brushScale * 0.25f), MathF.Floor(pen.Height * brushScale * 0.25f));
}
