/*
 * Builds, fills and tears down the canvas of a painter that makes its own materials. Init fixes
 * the size, creates m_rt, chooses a canvas material by paint type, puts it on a quad, makes the
 * pen material and fills the canvas. The reset and clear methods do nothing while m_rt is null,
 * and their fills go through ClearTo. Dispose releases what Init made and lowers m_inited, which
 * lets Init run again.
 */
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

public sealed partial class RenderTexturePainter
{
    /// <summary>Creates the canvas, its material, the pen material and the quad; once.</summary>
    public void Init()
    {
        if (m_inited) return;
        m_inited = true;
        // The size must be settled first, because both the render texture and the quad are built
        // from it.
        if (useSourceTexSize && m_sourceTex != null)
        {
            m_canvasWidth = m_sourceTex.Width;
            m_canvasHeight = m_sourceTex.Height;
        }
        m_rt = new RenderTexture(m_canvasWidth, m_canvasHeight, Name + " canvas");

        switch (paintType)
        {
            case PaintType.DrawLine or PaintType.DrawColorfulLine:
                m_canvasColor = Color.White;
                // A source factor of One adds the material's colour without scaling it by alpha,
                // unlike the SrcAlpha used for the other types.
                m_canvasMat = CreateMat(m_paintShader, Color.White, BlendFactor.One, BlendFactor.OneMinusSrcAlpha, 1f, 0f);
                m_canvasMat.SetTexture("_MainTex", m_rt);
                break;
            case PaintType.Scribble:
                m_canvasMat = CreateMat(m_scribbleShader, m_canvasColor, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, 1f, 0.02f);
                m_canvasMat.SetTexture("_RenderTex", m_rt);
                m_canvasMat.SetTexture("_SourceTex", m_sourceTex);
                break;
            default:
                m_canvasMat = CreateMat(m_paintShader, m_canvasColor, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, 1f, 0.02f);
                m_canvasMat.SetTexture("_MainTex", m_rt);
                break;
        }
        if (m_maskTex != null) m_canvasMat.SetTexture("_MaskTex", m_maskTex);
        CreateQuad(m_canvasMat);

        m_penMat = CreatePenMat();
        // after the canvas material took its colour: an eraser and a scribble mask reset to transparent
        if (m_isEraser || paintType == PaintType.Scribble) m_canvasColor = m_canvasColor.WithAlpha(0f);

        if (!isShowSource) ResetCanvas();
        else if (m_rt != null && m_sourceTex != null) Device.Blit(m_sourceTex, m_rt);
    }

    /// <summary>
    /// Erasing takes priority over the paint type. Its Zero source adds nothing and its destination
    /// factor keeps one minus the pen's alpha, so a stamp with alpha 0.25 leaves 75% of the canvas.
    /// Scribble adds onto what is there, so overlapping stamps build up. A type outside the listed
    /// ones gets no pen material.
    /// </summary>
    private Material? CreatePenMat()
    {
        if (m_isEraser) return CreateMat(m_paintShader, m_penColor, BlendFactor.Zero, BlendFactor.OneMinusSrcAlpha, 1f, 0.01f);
        return paintType switch
        {
            PaintType.DrawLine or PaintType.DrawColorfulLine => CreateMat(m_paintShader, m_penColor, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, m_penColor.A, 0f),
            PaintType.None => CreateMat(m_paintShader, m_penColor, BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha, 1f, 0.01f),
            PaintType.Scribble => CreateMat(m_paintShader, m_penColor, BlendFactor.SrcAlpha, BlendFactor.One, 1f, 0.01f),
            _ => null,
        };
    }

    /// <summary>
    /// The caller owns the result; Init keeps its two in m_canvasMat and m_penMat, which Dispose
    /// destroys.
    /// </summary>
    public Material CreateMat(Shader shader, Color color, BlendFactor src, BlendFactor dst, float alpha, float cutoff)
    {
        var m = new Material(shader);
        SetBlend(m, src, dst);
        m.SetColor("_Color", color);
        m.SetFloat("_Cutoff", cutoff);
        m.SetFloat("_Alpha", alpha);
        m.SetFloat("_CullMode", (float)m_cullMode);
        return m;
    }

    /// <summary>A quad of canvas width × height pixels at 100 pixels per unit, centred on the object.</summary>
    public void CreateQuad(Material material)
    {
        // Half extents: a canvas 512 wide gives w = 2.56, so the quad spans 5.12 units.
        float w = m_canvasWidth / 200f, h = m_canvasHeight / 200f;
        var mesh = new Mesh
        {
            Vertices = new[] { new Vector3(w, h, 0), new Vector3(w, -h, 0), new Vector3(-w, -h, 0), new Vector3(-w, h, 0) },
            Uv = new[] { new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, 1) },
            Triangles = new[] { 0, 1, 2, 2, 3, 0 },
        };
        // Components already on the object are reused, and added only when absent.
        var filter = GetComponent<MeshFilter>() ?? SceneObject.AddComponent<MeshFilter>();
        filter.Mesh = mesh;
        var mr = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        mr.Material = material;
        mr.SortingLayer = m_SortingLayerName;
        mr.SortingOrder = m_SortingOrder;
    }

    /// <summary>An eraser starts covered; line canvases start empty; the others start in the canvas colour, transparent.</summary>
    public void ResetCanvas()
    {
        if (m_rt == null) return;
        // The eraser test comes first, so an erasing line painter also starts covered. Its alpha
        // is set back to 1 here because Init lowered it to 0 in m_canvasColor.
        var color = m_isEraser ? m_canvasColor.WithAlpha(1f)
            : IsLineType ? Color.Clear
            : m_canvasColor.WithAlpha(0f);
        ClearTo(color);
    }

    /// <summary>
    /// Unlike ResetCanvas, this ignores the eraser state, so an eraser's cover goes too.
    /// </summary>
    public void ClearCanvas()
    {
        if (m_rt == null) return;
        ClearTo(Color.Clear);
    }

    /// <summary>Clears, then copies the source texture in again.</summary>
    public void InitializeAgain()
    {
        if (m_rt == null) return;
        ClearTo(Color.Clear);
        if (m_sourceTex != null) Device.Blit(m_sourceTex, m_rt);
    }

    /// <summary>As if everything were painted: an eraser erases all, a painter with a source shows all of it.</summary>
    public void ShowScribbleComplete()
    {
        // Line types are left untouched.
        if (m_rt == null || paintType is not (PaintType.Scribble or PaintType.None)) return;
        if (m_isEraser) ClearTo(m_canvasColor.WithAlpha(0f));
        else if (m_sourceTex != null) Device.Blit(m_sourceTex, m_rt);
    }

    private void ClearTo(Color color)
    {
        var g = Device;
        g.Active = m_rt;
        g.Clear(color);
        // Unbinds the canvas so later drawing does not land on it.
        g.Active = null;
    }

    /// <summary>Releases the canvas, the quad and both materials; the painter can be initialised again.</summary>
    public void Dispose()
    {
        m_inited = false;
        if (m_rt != null)
        {
            // Must come before the release, as it still draws into m_rt.
            ResetCanvas();
            Device.Active = null;
            m_rt.Release();
            m_rt = null;
        }
        if (GetComponent<MeshFilter>() is { } filter) SceneObject.Destroy(filter);
        if (GetComponent<MeshRenderer>() is { } mr) SceneObject.Destroy(mr);
        m_canvasMat?.Destroy();
        m_canvasMat = null;
        m_penMat?.Destroy();
        m_penMat = null;
    }
}
