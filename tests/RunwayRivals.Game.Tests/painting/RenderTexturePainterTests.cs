/*
 * Checks RenderTexturePainter by reading back single pixels after strokes, clicks and changes of
 * settings. Most tests draw through PainterRig, whose canvas is 200 × 200 and whose pen is a white
 * 20-pixel square; its Stroke calls Drawing once a frame and then EndDraw. Line painters either
 * draw vector segments with round ends or set rows of pen stamps, depending on useVectorGraphic.
 * Points and pixels count from the top left.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;

namespace RunwayRivals.Game.Tests.Painting;

public class RenderTexturePainterTests
{
    private static PainterRig LinePainter(bool vector = true) => new(p =>
    {
        p.paintType = PaintType.DrawLine;
        p.useVectorGraphic = vector;
    });

    private static bool Painted(Texture2D t, int x, int y) => t.GetPixel(x, y).A > 0.5f;

    /// <summary>
    /// A segment needs two points, so the first call only stores its position and sets isDrawing;
    /// the canvas stays fully transparent.
    /// </summary>
    [Fact]
    public void The_first_step_of_a_stroke_only_marks_its_start()
    {
        using var rig = LinePainter();
        rig.Painter.Drawing(rig.Screen(100, 100));
        Assert.True(rig.Painter.isDrawing);
        var t = rig.Canvas();
        Assert.Equal(0, Enumerable.Range(0, t.Width * t.Height).Count(i => t.Pixels[i * 4 + 3] != 0));
    }

    [Fact]
    public void A_vector_stroke_leaves_a_band_as_wide_as_the_brush_with_round_ends()
    {
        using var rig = LinePainter();
        rig.Painter.brushScale = 1.5f; // radius 15 with the 20-pixel pen
        rig.Stroke((50, 100), (150, 100));
        var t = rig.Canvas();

        Assert.Equal(Color.Red, t.GetPixel(100, 100));
        // The band is 2 × 15 = 30 pixels high, counted down one column in the middle of the
        // stroke.
        Assert.Equal(30, Enumerable.Range(0, 200).Count(y => Painted(t, 100, y)));
        // the ends are discs: straight past the end is painted, the bounding square's corner is not
        Assert.True(Painted(t, 163, 100));
        // Column 163 lies about 13.5 pixels past the end at 150, within the radius of 15. At row
        // 112 it is also about 12.5 pixels down, roughly 18 in all, so a disc misses it where a
        // square would cover it.
        Assert.False(Painted(t, 163, 112));
        Assert.True(Painted(t, 37, 100));
        Assert.False(Painted(t, 37, 88));
        Assert.False(Painted(t, 100, 120));
    }

    [Fact]
    public void A_stamp_row_segment_shorter_than_the_spacing_still_stamps_at_its_start()
    {
        using var rig = LinePainter(vector: false);
        // The spacing is the pen's width times this factor, 20 × 0.1, and the segment below is
        // only 1 pixel long. The single stamp around (100, 100) covers about 90 to 109 both ways,
        // which is why both opposite corners are painted.
        rig.Painter.drawLerpDamp = 0.1f; // spacing 2 pixels
        rig.Stroke((100, 100), (101, 100));
        var t = rig.Canvas();
        Assert.True(Painted(t, 91, 91));
        Assert.True(Painted(t, 109, 109));
        Assert.False(Painted(t, 111, 100)); // the end point waits for the next segment
    }

    [Fact]
    public void A_zero_spacing_draws_nothing_instead_of_never_ending()
    {
        using var rig = LinePainter(vector: false);
        // A spacing of 0 would never move a stamp forward, so the painter has to give up the
        // segment; a hanging test would be the sign that it does not.
        rig.Painter.drawLerpDamp = 0f;
        rig.Stroke((100, 100), (140, 100));
        Assert.False(Painted(rig.Canvas(), 100, 100));
    }

    [Theory]
    [InlineData(205f, 100f, 199, 100)] // end disc only reaches over the right edge
    [InlineData(100f, 205f, 100, 199)] // ... over the bottom edge
    public void A_segment_whose_end_disc_only_touches_the_right_or_bottom_edge_still_draws(float endX, float endY, int px, int py)
    {
        using var rig = LinePainter();
        // The start lies 40 pixels before the end on the axis that leaves the canvas: (165, 100)
        // to (205, 100), or (100, 165) to (100, 205). With a radius of 10 the end disc reaches
        // back to 195, so pixel 199 is painted.
        rig.Stroke((endX - 40 * (endX > 200 ? 1 : 0), endY - 40 * (endY > 200 ? 1 : 0)), (endX, endY));
        Assert.True(Painted(rig.Canvas(), px, py));
    }

    /// <summary>
    /// The end disc around 215 begins at 205, beyond the canvas width of 200. The whole segment is
    /// then dropped, even the part from 180 that lies on the canvas.
    /// </summary>
    [Fact]
    public void A_segment_whose_end_disc_misses_the_canvas_draws_nothing()
    {
        using var rig = LinePainter();
        rig.Stroke((180, 100), (215, 100));
        Assert.False(Painted(rig.Canvas(), 190, 100));
    }

    [Fact]
    public void An_eraser_canvas_starts_covered_and_show_complete_clears_it()
    {
        using var rig = new PainterRig(p =>
        {
            p.paintType = PaintType.None;
            p.m_isEraser = true;
            p.m_canvasColor = new Color(1, 1, 1, 1);
        });
        Assert.Equal(1f, rig.Canvas().GetPixel(10, 10).A);
        rig.Stroke((50, 50), (150, 50));
        // An eraser stroke lowers alpha to 0 along its path, while the row at 150 stays covered
        // until ShowScribbleComplete.
        Assert.Equal(0f, rig.Canvas().GetPixel(100, 50).A);
        Assert.Equal(1f, rig.Canvas().GetPixel(100, 150).A);
        rig.Painter.ShowScribbleComplete();
        Assert.Equal(0f, rig.Canvas().GetPixel(100, 150).A);
    }

    /// <summary>
    /// Erasing sets the same three values for all four types. Switching it off brings back a
    /// _BlendDst that depends on the type, but leaves _Cutoff at 0 even where it started at 0.01.
    /// </summary>
    [Theory]
    [InlineData(PaintType.None, 5f, 0.01f)]
    [InlineData(PaintType.Scribble, 1f, 0.01f)]
    [InlineData(PaintType.DrawLine, 10f, 0f)]
    [InlineData(PaintType.DrawColorfulLine, 10f, 0f)]
    public void Switching_the_eraser_rewrites_the_pen_blending(PaintType type, float dstAfterOff, float cutoffAtStart)
    {
        using var rig = new PainterRig(p => p.paintType = type);
        var pen = rig.Painter.penMat!;
        Assert.Equal(cutoffAtStart, pen.GetFloat("_Cutoff"));
        rig.Painter.isErase = true;
        Assert.Equal((0f, 10f, 0f), (pen.GetFloat("_BlendSrc"), pen.GetFloat("_BlendDst"), pen.GetFloat("_Cutoff")));
        rig.Painter.isErase = false;
        Assert.Equal((5f, dstAfterOff, 0f), (pen.GetFloat("_BlendSrc"), pen.GetFloat("_BlendDst"), pen.GetFloat("_Cutoff")));
        bool line = type is PaintType.DrawLine or PaintType.DrawColorfulLine;
        Assert.Equal(line, pen.HasProperty("_FactorA"));
    }

    [Fact]
    public void The_colour_cycle_starts_red_moves_towards_green_then_back()
    {
        using var rig = new PainterRig(p => p.paintType = PaintType.DrawColorfulLine);
        var p = rig.Painter;
        Assert.Equal(Color.Red, p.penColor);
        var still = rig.Screen(100, 100);
        // Draws at one fixed point for the given number of frames. The calls add up, so the
        // colours are read after 30, 61 and 91 frames.
        Color at(int frames)
        {
            for (int i = 0; i < frames; i++) { p.Drawing(still); rig.Host.Step(); }
            return p.penColor;
        }
        var half = at(30);
        Assert.True(half.G > 0.3f && half.R < 0.7f, $"after half a second {half}");
        Assert.Equal(1, p.m_colorfulIndex);
        var second = at(31);
        // The index is back at 0 after 61 frames, so from here on red must rise and green fall.
        Assert.Equal(0, p.m_colorfulIndex);
        var later = at(30);
        Assert.True(later.R > second.R && later.G < second.G, $"{second} then {later}");
        // holding still paints nothing new, but the pen colour keeps moving
        Assert.False(Painted(rig.Canvas(), 100, 100));
    }

    [Fact]
    public void Canvas_settings_size_colour_and_alpha()
    {
        var source = PainterRig.Square(64, Color.White);
        using var rig = new PainterRig(p => { p.paintType = PaintType.None; p.m_sourceTex = source; p.m_canvasColor = new Color(0, 0, 1, 1); });
        var p = rig.Painter;
        // The source texture's size wins over the 200 × 200 set by the rig.
        Assert.Equal((64, 64), (p.renderTexture!.Width, p.renderTexture.Height));

        p.canvasColor = new Color(0, 1, 0, 1);
        // The canvas keeps the colour it was reset with, and with no eraser its alpha is 0
        // although the colour was given with 1.
        Assert.Equal(new Color(0, 0, 1, 0), rig.Canvas().GetPixel(3, 3)); // shows only at the next reset
        p.ResetCanvas();
        Assert.Equal(new Color(0, 1, 0, 0), rig.Canvas().GetPixel(3, 3));

        p.canvasAlpha = 0.25f;
        Assert.Equal(0.25f, p.canvasMat!.GetFloat("_Alpha"));
        // A width of 1 is refused and the canvas stays at 64, while 32 below is accepted.
        p.canvasWidth = 1;
        Assert.Equal(64, p.renderTexture.Width);
        p.canvasWidth = 32;
        Assert.Equal(32, p.renderTexture.Width);
    }

    [Fact]
    public void Show_source_initialize_again_and_dispose()
    {
        var source = PainterRig.Square(200, new Color(1, 0, 0, 1));
        using var rig = new PainterRig(p => { p.paintType = PaintType.None; p.m_sourceTex = source; p.isShowSource = true; });
        var p = rig.Painter;
        Assert.Equal(Color.Red, rig.Canvas().GetPixel(7, 7));
        p.ClearCanvas();
        Assert.Equal(Color.Clear, rig.Canvas().GetPixel(7, 7));
        p.InitializeAgain();
        Assert.Equal(Color.Red, rig.Canvas().GetPixel(7, 7));

        // Kept in a variable so that the texture can still be examined after Dispose.
        var rt = p.renderTexture!;
        p.Dispose();
        Assert.True(rt.IsReleased);
        Assert.False(p.isInited);
        Assert.Null(p.penMat);
        // A frame runs before the check that the renderer is gone; Init then has to build a new
        // one with a material.
        rig.Host.Step();
        Assert.Null(p.SceneObject.GetComponent<MeshRenderer>());
        p.Init();
        Assert.NotNull(p.SceneObject.GetComponent<MeshRenderer>()?.Material);
    }

    [Fact]
    public void A_click_stamps_once_where_it_lands_and_not_outside_the_quad()
    {
        using var rig = new PainterRig(p => p.paintType = PaintType.None);
        var p = rig.Painter;
        p.ClickDraw(rig.Screen(40, 60));
        var t = rig.Canvas();
        Assert.True(Painted(t, 40, 60));
        // The 20-pixel stamp around (40, 60) covers about 30 to 49 across and 50 to 69 down, so
        // (31, 51) is inside and column 52 is not.
        Assert.True(Painted(t, 31, 51));
        Assert.False(Painted(t, 52, 60));
        p.ClickDraw(rig.Screen(-5, 60)); // left of the quad
        // A stamp centred at -5 would reach to about 5 and cover column 3, so a blank pixel there
        // shows that the click was rejected and not just cut off at the edge.
        Assert.False(Painted(rig.Canvas(), 3, 60));
        Assert.False(p.isDrawing);
    }
}
