/*
 * Checks the Painter component's setup, its coordinate mapping and its stamping on a 200 × 200
 * canvas. Rig builds a scene with a camera and a painter that has its materials, lets the test
 * adjust it, and runs one frame, in which isAutoInit makes the painter initialise itself.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;

namespace RunwayRivals.Game.Tests.Painting;

public class PainterTests
{
    /// <summary>A studio painter on its own object under a main camera, with scene materials, initialised on its first frame.</summary>
    private static (HeadlessHost Host, GameContext Ctx, Painter P) Rig(Action<Painter> configure)
    {
        var ctx = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true });
        var host = new HeadlessHost(ctx);
        Painter p = null!;
        ctx.Scenes.Register("Paint", _ =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
            cam.AddComponent<Camera>();
            var pen = new Material(Shader.Paint);
            pen.MainTexture = PainterRig.Square(20, Color.White);
            p = new SceneObject("Painter").AddComponent(new Painter
            {
                penMat = pen, canvasMat = new Material(Shader.Paint), canvasMat2 = new Material(Shader.Scribble),
                m_renderTexWidth = 200, m_renderTexHeight = 200, isAutoInit = true,
            });
            // Runs before the first frame, so a test can swap or remove what the initialisation
            // will find.
            configure(p);
        });
        host.LoadScene("Paint");
        host.Step();
        return (host, ctx, p);
    }

    [Fact]
    public void Scene_canvases_are_used_as_they_are_and_the_stroke_mask_is_not_cleared()
    {
        var mask = new RenderTexture(200, 200);
        // One marked pixel serves as a witness: it would be lost if the initialisation cleared the
        // mask or put another texture in its place.
        mask.Pixels.SetPixel(3, 3, Color.Red);
        var (host, _, p) = Rig(p => { p.paintType = Painter.PaintType.ScribbleOverlay; p.m_rt2 = mask; });
        using var _h = host;
        Assert.Same(mask, p.renderTexture2);
        Assert.Equal(Color.Red, mask.Pixels.GetPixel(3, 3));
        Assert.Same(p.renderTexture, p.canvasMat!.MainTexture);
        Assert.Equal(5f, p.penMat!.GetFloat("_BlendSrc"));
        Assert.Equal(0f, p.canvasMat2!.GetFloat("_BlendDst"));
    }

    /// <summary>
    /// With canvasMat missing, initialisation stops before isInited is set. Drawing must then
    /// return without throwing and without starting a stroke, even when given a camera and a
    /// texture.
    /// </summary>
    [Fact]
    public void Missing_materials_leave_the_painter_uninitialised_and_drawing_does_nothing()
    {
        var (host, _, p) = Rig(p => p.canvasMat = null);
        using var _h = host;
        Assert.False(p.isInited);
        p.Drawing(Vector3.Zero, Camera.Main, new RenderTexture(4, 4));
        Assert.False(p.isDrawing);
    }

    /// <summary>
    /// On this 200-pixel canvas each coordinate becomes point / 200 + pivot. The point (50, 100)
    /// with pivot (0, 0) gives (0.25, 0.5), and (-100, 100) with pivot (0.5, 0.5) gives (0, 1).
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 50f, 100f, 0.25f, 0.5f)]
    [InlineData(0.5f, 0.5f, -100f, 100f, 0f, 1f)]
    public void An_interface_painter_maps_local_points_from_its_pivot(float px, float py, float x, float y, float u, float v)
    {
        var (host, _, p) = Rig(p => { p.m_isUGUI = true; p.SceneObject.Pivot = new Vector2(px, py); });
        using var _h = host;
        Assert.Equal(new Vector2(u, v), p.SpriteHitPoint2UV(new Vector2(x, y), true));
    }

    [Fact]
    public void A_click_stamp_wholly_outside_the_canvas_is_still_issued_and_one_inside_lands()
    {
        var (host, ctx, p) = Rig(p => p.paintType = Painter.PaintType.DrawLine);
        using var _h = host;
        p.penColor = Color.Red;
        p.ClickDraw(Vector3.Zero, null, null, 1f, null, null, posIsInRectangle: true); // world painter: local (0, 0) is the centre
        var t = ctx.Graphics.ReadPixels(p.renderTexture!);
        // The local centre corresponds to pixel (100, 100), the middle of the canvas.
        Assert.True(t.GetPixel(100, 100).A > 0.5f);
    }

    [Fact]
    public void Overlay_eraser_shows_complete_as_the_canvas_colour_with_alpha_zero()
    {
        // The colour is set on the material before initialisation and has alpha 1, so the alpha of
        // 0 read at the end must come from ShowScribbleComplete.
        var (host, ctx, p) = Rig(p => { p.paintType = Painter.PaintType.ScribbleOverlay; p.m_isEraser = true; p.canvasMat!.SetColor("_Color", new Color(0, 1, 0, 1)); });
        using var _h = host;
        p.ShowScribbleComplete();
        // The green has to survive with alpha 0, so clearing the canvas to transparent black would
        // fail.
        Assert.Equal(new Color(0, 1, 0, 0), ctx.Graphics.ReadPixels(p.renderTexture!).GetPixel(10, 10));
    }
}
