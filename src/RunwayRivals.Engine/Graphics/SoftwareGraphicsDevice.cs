/*
 * Draws into the Active render texture by computing each covered pixel on the CPU. DrawTexture and
 * DrawGeometry find the covered pixel centres, Fragment works out the source colour there from the
 * material and its textures, and Shade blends that colour with what the target already holds.
 * Since each blend reads the result of the ones before it, the order of draw calls matters. Active
 * must be set before clearing or drawing, while Blit and ReadPixels are handed their target and
 * ignore it.
 */
using System.Numerics;

namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// The reference graphics device: draws into render textures on the CPU, sampling textures at pixel
/// centres (nearest texel) and filling triangles by the top-left rule, as a GPU rasteriser does, so
/// strips that share edges blend each pixel once.
/// </summary>
public sealed class SoftwareGraphicsDevice : IGraphicsDevice
{
    /// <summary>
    /// While this is null, Clear, DrawTexture and DrawGeometry return without doing anything.
    /// </summary>
    public RenderTexture? Active { get; set; }

    public void Clear(Color color)
    {
        if (Active == null) return;
        var px = Active.Pixels.Pixels;
        uint c = color.ToRgba32();
        // Four bytes per pixel, lowest byte of the packed colour first. The old contents are
        // overwritten, not blended.
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = (byte)c; px[i + 1] = (byte)(c >> 8); px[i + 2] = (byte)(c >> 16); px[i + 3] = (byte)(c >> 24);
        }
        Active.Pixels.Apply();
    }

    /// <summary>
    /// Fills the pixels whose centres lie in the rectangle, left and top edges included, right and
    /// bottom excluded. A rectangle from x 10.5 to 12.5 takes columns 10 and 11, and a neighbour
    /// starting at 12.5 takes column 12, so rectangles that touch never blend a pixel twice.
    /// </summary>
    public void DrawTexture(RectF rect, ITexture? texture, Material material)
    {
        var target = Active;
        if (target == null || rect.Width <= 0 || rect.Height <= 0) return;
        int x0 = Math.Max(0, (int)MathF.Floor(rect.X)), y0 = Math.Max(0, (int)MathF.Floor(rect.Y));
        int x1 = Math.Min(target.Width, (int)MathF.Ceiling(rect.XMax)), y1 = Math.Min(target.Height, (int)MathF.Ceiling(rect.YMax));
        var blend = Blend.From(material);
        for (int y = y0; y < y1; y++)
        {
            float cy = y + 0.5f;
            if (cy < rect.Y || cy >= rect.YMax) continue;
            // Rows run down but v runs up, so the top row gets the highest v: in a rectangle 4
            // pixels high at y 0, row 0 has v 0.875.
            float v = 1f - (cy - rect.Y) / rect.Height;
            for (int x = x0; x < x1; x++)
            {
                float cx = x + 0.5f;
                if (cx < rect.X || cx >= rect.XMax) continue;
                float u = (cx - rect.X) / rect.Width;
                // a stamp is tinted by the material's colour; immediate geometry by its vertex colours
                Shade(target, x, y, Fragment(material, texture, u, v, material.Color), blend);
            }
        }
        target.Pixels.Apply();
    }

    public void DrawGeometry(ReadOnlySpan<GlVertex> vertices, PrimitiveMode mode, Material material)
    {
        var target = Active;
        if (target == null) return;
        var blend = Blend.From(material);
        switch (mode)
        {
            case PrimitiveMode.Triangles:
                for (int i = 0; i + 2 < vertices.Length; i += 3) Triangle(target, vertices[i], vertices[i + 1], vertices[i + 2], material, blend);
                break;
            case PrimitiveMode.TriangleStrip:
                // Each vertex after the second closes a triangle with the two before it. Winding
                // alternates along a strip, which Triangle evens out by swapping corners.
                for (int i = 0; i + 2 < vertices.Length; i++) Triangle(target, vertices[i], vertices[i + 1], vertices[i + 2], material, blend);
                break;
            case PrimitiveMode.Quads:
                for (int i = 0; i + 3 < vertices.Length; i += 4)
                {
                    // The quad is split along the diagonal from its first to its third corner, so
                    // corners must be given in order around it. Pixel centres on that diagonal go
                    // to only one half.
                    Triangle(target, vertices[i], vertices[i + 1], vertices[i + 2], material, blend);
                    Triangle(target, vertices[i], vertices[i + 2], vertices[i + 3], material, blend);
                }
                break;
        }
        target.Pixels.Apply();
    }

    /// <summary>
    /// Copies the nearest source texel with no material or blending, scaling to the target's size.
    /// From 2 to 4 pixels wide, columns 0 and 1 read source column 0, and columns 2 and 3 read
    /// column 1.
    /// </summary>
    public void Blit(ITexture source, RenderTexture target)
    {
        var src = source.Pixels;
        var dst = target.Pixels;
        for (int y = 0; y < dst.Height; y++)
        {
            int sy = Math.Min(src.Height - 1, (int)((y + 0.5f) * src.Height / dst.Height));
            for (int x = 0; x < dst.Width; x++)
            {
                int sx = Math.Min(src.Width - 1, (int)((x + 0.5f) * src.Width / dst.Width));
                Buffer.BlockCopy(src.Pixels, (sy * src.Width + sx) * 4, dst.Pixels, (y * dst.Width + x) * 4, 4);
            }
        }
        dst.Apply();
    }

    /// <summary>
    /// Hands out the target's own texture, not a copy, so later drawing into the target shows in
    /// it.
    /// </summary>
    public Texture2D ReadPixels(RenderTexture target) => target.Pixels;

    private static void Triangle(RenderTexture t, GlVertex a, GlVertex b, GlVertex c, Material m, Blend blend)
    {
        // Edge gives twice the signed area. Near-zero triangles are dropped, which also keeps the
        // division by area below from blowing up.
        float area = Edge(a.Position, b.Position, c.Position);
        if (MathF.Abs(area) < 1e-8f) return;
        // one winding (clockwise on screen, y down), so the edge tests below keep one sign
        if (area < 0) { (b, c) = (c, b); area = -area; }
        // The bounding box is clamped to the target, so corners may lie outside it. It may be a
        // little too large, as the edge tests decide what is filled.
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Position.X, MathF.Min(b.Position.X, c.Position.X))));
        int x1 = Math.Min(t.Width - 1, (int)MathF.Ceiling(MathF.Max(a.Position.X, MathF.Max(b.Position.X, c.Position.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Position.Y, MathF.Min(b.Position.Y, c.Position.Y))));
        int y1 = Math.Min(t.Height - 1, (int)MathF.Ceiling(MathF.Max(a.Position.Y, MathF.Max(b.Position.Y, c.Position.Y))));
        // Each flag belongs to the edge opposite the corner it is named after, matching e0, e1 and
        // e2 below.
        bool ownA = OwnsEdge(b.Position, c.Position), ownB = OwnsEdge(c.Position, a.Position), ownC = OwnsEdge(a.Position, b.Position);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float e0 = Edge(b.Position, c.Position, p), e1 = Edge(c.Position, a.Position, p), e2 = Edge(a.Position, b.Position, p);
                if (!Inside(e0, ownA) || !Inside(e1, ownB) || !Inside(e2, ownC)) continue;
                // Each edge value over the whole area is the weight of the opposite corner. The
                // third is taken as the remainder, so the weights add up to one.
                float w0 = e0 / area, w1 = e1 / area, w2 = 1 - w0 - w1;
                var uv = a.Uv * w0 + b.Uv * w1 + c.Uv * w2;
                var col = new Color(
                    a.Color.R * w0 + b.Color.R * w1 + c.Color.R * w2,
                    a.Color.G * w0 + b.Color.G * w1 + c.Color.G * w2,
                    a.Color.B * w0 + b.Color.B * w1 + c.Color.B * w2,
                    a.Color.A * w0 + b.Color.A * w1 + c.Color.A * w2);
                // Geometry samples the material's main texture, whereas DrawTexture samples the
                // texture it is passed.
                Shade(t, x, y, Fragment(m, m.MainTexture, uv.X, uv.Y, col), blend);
            }
        }
    }

    private static bool Inside(float e, bool ownsEdge) => e > 0 || (e == 0 && ownsEdge);

    /// <summary>Top-left rule for a triangle wound as above: a pixel centre on a shared edge belongs to one side only.</summary>
    private static bool OwnsEdge(Vector2 from, Vector2 to)
    {
        // With this winding, top edges run right and left edges run up. In the triangle (0,0),
        // (4,0), (0,4), the slanted edge runs down and is not owned, so the centre (1.5, 2.5) on
        // it is left to the triangle across, which walks that edge upwards.
        var d = to - from;
        return (d.Y == 0 && d.X > 0) || d.Y < 0;
    }

    /// <summary>
    /// Positive when p lies on the inner side of the edge from a to b, zero on the line through it.
    /// </summary>
    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>The shader's output colour for one fragment, or null where it discards.</summary>
    private static Color? Fragment(Material m, ITexture? texture, float u, float v, Color vertexColor)
    {
        Color src;
        if (m.Shader == Shader.Scribble)
        {
            // the drawn texture is ignored: the canvas stamped into may be handed in as it
            var source = m.GetTexture("_SourceTex");
            // Only the alpha of this texture counts, as coverage. A missing one counts as full
            // coverage, and a missing source as white.
            var mask = m.GetTexture("_RenderTex");
            var s = source?.Pixels.GetPixelBilinear(u, v) ?? Color.White;
            float coverage = mask?.Pixels.GetPixelBilinear(u, v).A ?? 1f;
            src = s * m.Color;
            src = src.WithAlpha(src.A * coverage);
        }
        else
        {
            var tex = texture?.Pixels.GetPixelBilinear(u, v) ?? Color.White;
            src = tex * vertexColor;
            src = src.WithAlpha(src.A * m.GetFloat("_FactorA", 1f));
        }
        // The mask applies to both shaders. Alphas multiply before the cutoff test: 0.5 through a
        // mask of 0.5 with "_Alpha" 0.5 leaves 0.125, which a cutoff of 0.2 discards.
        if (m.GetTexture("_MaskTex") is { } maskTex) src = src.WithAlpha(src.A * maskTex.Pixels.GetPixelBilinear(u, v).A);
        src = src.WithAlpha(src.A * m.GetFloat("_Alpha", 1f));
        if (src.A < m.GetFloat("_Cutoff", 0f)) return null;
        return src;
    }

    /// <summary>
    /// Blends one fragment into the target; a discarded fragment leaves the pixel untouched.
    /// </summary>
    private static void Shade(RenderTexture t, int x, int y, Color? fragment, Blend blend)
    {
        if (fragment is not Color s) return;
        var dst = t.Pixels.GetPixel(x, y);
        float F(BlendFactor f, float channelSrc, float channelDst, bool alpha) => f switch
        {
            BlendFactor.Zero => 0,
            BlendFactor.One => 1,
            BlendFactor.SrcAlpha => s.A,
            BlendFactor.OneMinusSrcAlpha => 1 - s.A,
            BlendFactor.DstAlpha => dst.A,
            BlendFactor.OneMinusDstAlpha => 1 - dst.A,
            BlendFactor.SrcColor => channelSrc,
            BlendFactor.OneMinusSrcColor => 1 - channelSrc,
            BlendFactor.DstColor => channelDst,
            BlendFactor.OneMinusDstColor => 1 - channelDst,
            BlendFactor.SrcAlphaSaturate => alpha ? 1 : MathF.Min(s.A, 1 - dst.A),
            _ => 1,
        };
        // Source times its factor plus destination times its own, clamped to 0..1. With SrcAlpha
        // and OneMinusSrcAlpha, a channel of 1 at alpha 0.25 over 0.4 gives 0.25 + 0.3 = 0.55.
        float Mix(float cs, float cd, bool alpha) => Math.Clamp(cs * F(blend.Src, cs, cd, alpha) + cd * F(blend.Dst, cs, cd, alpha), 0f, 1f);
        t.Pixels.SetPixel(x, y, new Color(Mix(s.R, dst.R, false), Mix(s.G, dst.G, false), Mix(s.B, dst.B, false), Mix(s.A, dst.A, true)));
    }

    private readonly record struct Blend(BlendFactor Src, BlendFactor Dst)
    {
        /// <summary>
        /// Materials keep the factor codes as floats, so they are cut to integers here, once per
        /// draw call instead of per pixel.
        /// </summary>
        public static Blend From(Material m) => new((BlendFactor)(int)m.GetFloat("_BlendSrc", 5), (BlendFactor)(int)m.GetFloat("_BlendDst", 10));
    }
}
