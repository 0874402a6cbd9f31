using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>The stroke pieces both painter families share: stamp rows, vector segments, the colour cycle and the eraser's blending.</summary>
internal static class PenStrokes
{
    private const float AngleStep = 0.2f;
    private const float FullTurn = 6.28318f;

    /// <summary>Vertex room for one vector segment's discs (33 angles of six corners).</summary>
    public const int StripLength = 33 * 6;

    /// <summary>Stamps of a w × h pen from the previous point towards the current one; the current point is stamped by the next segment.</summary>
    public static void StampRow(IGraphicsDevice g, ITexture pen, Material mat, Vector3 previous, Vector3 current, float w, float h, float spacing, RectF canvas, bool drawOutside)
    {
        var delta = new Vector2(current.X - previous.X, current.Y - previous.Y);
        float d = delta.Length();
        // a spacing of zero would never reach the end of the segment
        if (!(d > 0) || !(spacing > 0)) return;
        for (int k = 0; ; k++)
        {
            float t = k * spacing;
            if (!(t < d)) break;
            float f = t / d;
            var rect = new RectF(previous.X + f * delta.X - w / 2f, previous.Y + f * delta.Y - h / 2f, w, h);
            if (drawOutside || RenderTexturePainter.Intersect(rect, canvas)) g.DrawTexture(rect, pen, mat);
        }
    }

    /// <summary>Discs of radius <paramref name="r"/> at both points joined by a band as wide.</summary>
    public static void VectorSegment(IGraphicsDevice g, Material mat, GlVertex[] strip, GlVertex[] band, Vector2 p, Vector2 c, float r, Color color)
    {
        var uv = new Vector2(0.5f, 0.5f);
        int n = 0;
        for (int i = 0; i < 33; i++)
        {
            float a = -AngleStep + i * AngleStep;
            if (!(a < FullTurn)) break;
            var e0 = new Vector2(MathF.Sin(a), MathF.Cos(a)) * r;
            var e1 = new Vector2(MathF.Sin(a + AngleStep), MathF.Cos(a + AngleStep)) * r;
            strip[n++] = new GlVertex(p, uv, color);
            strip[n++] = new GlVertex(p + e0, uv, color);
            strip[n++] = new GlVertex(p + e1, uv, color);
            strip[n++] = new GlVertex(c, uv, color);
            strip[n++] = new GlVertex(c + e0, uv, color);
            strip[n++] = new GlVertex(c + e1, uv, color);
        }
        g.DrawGeometry(strip.AsSpan(0, n), PrimitiveMode.TriangleStrip, mat);
        var dir = Vector2.Normalize(c - p);
        if (float.IsNaN(dir.X)) return;
        var side = new Vector2(-dir.Y, dir.X) * r;
        band[0] = new GlVertex(p + side, uv, color);
        band[1] = new GlVertex(p - side, uv, color);
        band[2] = new GlVertex(c - side, uv, color);
        band[3] = new GlVertex(c + side, uv, color);
        g.DrawGeometry(band, PrimitiveMode.Quads, mat);
    }

    /// <summary>The pen eases towards the next colour of the cycle and moves on to the one after once a step is done.</summary>
    public static void StepColorCycle(ref Color pen, Color[] cycle, ref int index, ref float time, float rate, float dt)
    {
        if (cycle.Length == 0) return;
        if (index >= cycle.Length) index = 0;
        float step = dt * rate;
        pen = Color.Lerp(pen, cycle[index], step);
        time += step;
        if (time > 1f)
        {
            index = (index + 1) % cycle.Length;
            time = 0f;
        }
    }

    /// <summary>The pen's blending for the eraser switch: erasing removes alpha; painting blends by type.</summary>
    public static void WriteEraserBlend(Material m, bool eraser, bool line, bool none)
    {
        m.SetFloat("_Cutoff", 0f);
        if (eraser)
        {
            m.SetFloat("_BlendSrc", (float)BlendFactor.Zero);
            m.SetFloat("_BlendDst", (float)BlendFactor.OneMinusSrcAlpha);
            if (line) m.SetFloat("_FactorA", 0f);
            return;
        }
        m.SetFloat("_BlendSrc", (float)BlendFactor.SrcAlpha);
        if (line)
        {
            m.SetFloat("_BlendDst", (float)BlendFactor.OneMinusSrcAlpha);
            m.SetFloat("_FactorA", 1f);
        }
        else if (none) m.SetFloat("_BlendDst", (float)BlendFactor.SrcAlpha);
        else m.SetFloat("_BlendDst", (float)BlendFactor.One);
    }
}
