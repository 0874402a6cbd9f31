using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

public sealed partial class Painter
{
    /// <summary>Copies a texture into the canvas; nothing when either is missing.</summary>
    public void ShowTexture(ITexture? texture)
    {
        if (m_rt == null || texture == null) return;
        Device.Blit(texture, m_rt);
    }

    /// <summary>An eraser starts covered; line canvases start empty; the others start in the canvas colour, transparent.</summary>
    public void ResetCanvas(RenderTexture? rt = null)
    {
        rt ??= m_rt;
        if (rt == null) return;
        var color = m_isEraser ? m_canvasColor.WithAlpha(1f) : IsLineType ? Color.Clear : m_canvasColor.WithAlpha(0f);
        ClearTo(rt, color);
    }

    public void ClearCanvas(RenderTexture? rt = null)
    {
        rt ??= m_rt;
        if (rt != null) ClearTo(rt, Color.Clear);
    }

    /// <summary>As if everything were painted: an eraser erases all, a painter with a source shows all of it.</summary>
    public void ShowScribbleComplete()
    {
        if (m_rt == null || paintType is not (PaintType.Scribble or PaintType.ScribbleOverlay or PaintType.None)) return;
        if (m_isEraser) ClearTo(m_rt, m_canvasColor.WithAlpha(0f));
        else if (m_sourceTex != null) Device.Blit(m_sourceTex, m_rt);
    }

    private void ClearTo(RenderTexture rt, Color color)
    {
        var g = Device;
        g.Active = rt;
        g.Clear(color);
        g.Active = null;
    }
}
