/*
 * Draws rectangles and triangles into small render textures with the software device, then reads
 * single pixels back to check blending, cutoff and coverage. Each test has its own device and must
 * set Active before it clears or draws, since that is the target the calls work on. Pen makes the
 * materials that carry the blend factors.
 */
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests;

public class SoftwareGraphicsDeviceTests
{
    /// <summary>
    /// With factors 5 and 10 the source is weighted by its alpha and the target by one minus that
    /// alpha. The alpha channel is blended with the same weights as the colour.
    /// </summary>
    private static Material Pen(float src, float dst, Color color, float cutoff = 0f)
    {
        var m = new Material(Shader.Paint) { Color = color };
        m.SetFloat("_BlendSrc", src);
        m.SetFloat("_BlendDst", dst);
        m.SetFloat("_Alpha", 1);
        m.SetFloat("_Cutoff", cutoff);
        return m;
    }

    [Fact]
    public void Alpha_blended_stamp_covers_its_rectangle_only_and_writes_straight_alpha()
    {
        var dev = new SoftwareGraphicsDevice();
        var rt = new RenderTexture(8, 8);
        dev.Active = rt;
        dev.Clear(Color.Clear);
        dev.DrawTexture(new RectF(2, 2, 4, 4), null, Pen(5, 10, new Color(1, 0, 0, 0.5f)));
        var inside = rt.Pixels.GetPixel(3, 3);
        Assert.Equal(0.5f, inside.R, 2);
        Assert.Equal(0.25f, inside.A, 2); // src alpha blended like colour: 0.5*0.5 + 0
        Assert.Equal(Color.Clear, rt.Pixels.GetPixel(0, 0));
        // The rectangle starts at 2 and is 4 wide, so it covers pixels 2 to 5 and pixel 6 is the
        // first one outside.
        Assert.Equal(Color.Clear, rt.Pixels.GetPixel(6, 6));
    }

    [Fact]
    public void An_eraser_blend_removes_paint_and_the_cutoff_discards_faint_fragments()
    {
        var dev = new SoftwareGraphicsDevice();
        var rt = new RenderTexture(4, 4);
        dev.Active = rt;
        dev.Clear(Color.White);
        dev.DrawTexture(new RectF(0, 0, 2, 4), null, Pen(0, 10, Color.White)); // Zero, OneMinusSrcAlpha
        // Nothing of the source is added and the target is multiplied by 1 - 1 = 0.
        Assert.Equal(0f, rt.Pixels.GetPixel(0, 0).A);
        dev.DrawTexture(new RectF(2, 0, 2, 4), null, Pen(0, 10, new Color(1, 1, 1, 0.005f), cutoff: 0.01f));
        // An alpha of 0.005 is below the cutoff of 0.01, so the fragment is dropped. Had it been
        // blended, the pixel would hold 0.995.
        Assert.Equal(1f, rt.Pixels.GetPixel(3, 0).A);
    }

    [Fact]
    public void Geometry_fills_its_triangles_with_the_vertex_colour()
    {
        var dev = new SoftwareGraphicsDevice();
        var rt = new RenderTexture(10, 10);
        dev.Active = rt;
        var green = new Color(0, 1, 0, 1);
        var uv = new Vector2(0.5f, 0.5f);
        GlVertex V(float x, float y) => new(new Vector2(x, y), uv, green);
        dev.DrawGeometry(new[] { V(0, 0), V(10, 0), V(10, 10), V(0, 10) }, PrimitiveMode.Quads, Pen(5, 10, Color.White));
        Assert.Equal(1f, rt.Pixels.GetPixel(5, 5).G);
        // A corner pixel, to show that the quad is filled right up to its edges.
        Assert.Equal(1f, rt.Pixels.GetPixel(9, 0).A);
    }

    [Fact]
    public void Triangles_sharing_an_edge_blend_each_pixel_once()
    {
        var dev = new SoftwareGraphicsDevice();
        var rt = new RenderTexture(8, 8);
        dev.Active = rt;
        dev.Clear(Color.Clear);
        var half = new Color(1, 1, 1, 0.5f);
        var uv = new Vector2(0.5f, 0.5f);
        GlVertex V(float x, float y) => new(new Vector2(x, y), uv, half);
        // the diagonal runs through pixel centres; a strip also shares edges between its triangles
        dev.DrawGeometry(new[] { V(0, 0), V(8, 0), V(0, 8), V(8, 8) }, PrimitiveMode.TriangleStrip, Pen(5, 10, Color.White));
        // One blend gives 0.5 * 0.5 = 0.25. A pixel drawn by both triangles would reach 0.25 +
        // 0.25 * 0.5 = 0.375, and one missed by both would stay 0. The first assert walks along
        // the shared edge, the second across it.
        for (int i = 0; i < 8; i++)
        {
            Assert.Equal(0.25f, rt.Pixels.GetPixel(i, 7 - i).A, 2);
            Assert.Equal(0.25f, rt.Pixels.GetPixel(i, i).A, 2);
        }
    }
}
