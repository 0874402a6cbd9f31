using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>Coverage of the <see cref="Painter"/> on the same object; an interface painter measures its strikes and strides × 100.</summary>
public sealed class PainterProgressChecker : CoverageChecker<PainterCheckData>
{
    public Painter? m_painter;

    public Painter? painter => m_painter;

    protected override void FindPainter() => m_painter = GetComponent<Painter>();

    private float Units => m_painter is { isUGUI: true } ? 100f : 1f;

    protected override Vector2? StrikeSize() =>
        m_painter?.PenTexture is { } pen ? new Vector2(m_painter.brushScale * pen.Width * 0.005f, m_painter.brushScale * pen.Height * 0.005f) * Units : null;

    protected override Vector2? SamplingStride(ITexture pen, float brushScale) =>
        new Vector2(MathF.Floor(pen.Width * brushScale * 0.25f * Units), MathF.Floor(pen.Height * brushScale * 0.25f * Units));
}
