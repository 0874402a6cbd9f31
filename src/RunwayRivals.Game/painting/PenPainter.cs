using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// The pen settings both painter families share, and the steps of the free pen that only touch
/// them, so the studio's painter and the battle's canvas cannot drift apart on how a stroke is set.
/// </summary>
public abstract class PenPainter : Behaviour
{
    public bool useVectorGraphic = true;
    public float brushScale = 1f;
    public float drawLerpDamp = 0.02f;
    public bool m_isEraser;
    public Color[] paintColorful = { new(1, 0, 0, 1), new(0, 1, 0, 1) };
    public float colorChangeRate = 1f;
    public bool isAutoInit;
    public bool isShowSource;

    private protected bool m_inited;

    public bool isInited => m_inited;

    /// <summary>The material strokes are drawn with; none before the painter is set up.</summary>
    private protected abstract Material? PenMaterial { get; }

    public bool isErase
    {
        get => m_isEraser;
        set
        {
            if (m_isEraser == value) return;
            m_isEraser = value;
            if (!m_inited || PenMaterial == null) return;
            WriteEraserBlend();
        }
    }

    private protected abstract void WriteEraserBlend();

    /// <summary>Switches between a plain line and a colour-cycling one.</summary>
    private protected abstract void UseLinePaint(bool colourful);

    public void SetPenAlpha(float alpha) => PenMaterial?.SetFloat("_Alpha", alpha);

    public void SetStroke(float scale, float lerpDamp, bool erase, bool colourful)
    {
        brushScale = scale;
        drawLerpDamp = lerpDamp;
        isErase = erase;
        UseLinePaint(colourful);
    }
}
