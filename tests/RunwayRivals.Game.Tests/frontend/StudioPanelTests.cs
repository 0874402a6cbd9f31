/*
 * Exercises the hub's studio panel by clicking its tools and dragging across the screen like a
 * finger. The paint test follows one painter through pen, rainbow, eraser and clearing, reading
 * pixels back from its render texture, and then checks that closing the panel deactivates it. The
 * rail test switches page and checks where a dragged card comes to rest.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;

namespace RunwayRivals.Game.Tests.Frontend;

public sealed class StudioPanelTests
{
    /// <summary>
    /// Pixels are four bytes each with alpha last, so the loop starts at index 3 and steps by 4. A
    /// pixel counts as painted as soon as its alpha is not zero.
    /// </summary>
    private static int PaintedPixels(RenderTexturePainter p)
    {
        var px = p.Context.Graphics.ReadPixels(p.renderTexture!).Pixels;
        int n = 0;
        for (int i = 3; i < px.Length; i += 4) if (px[i] != 0) n++;
        return n;
    }

    [Fact]
    public void The_paint_page_paints_where_the_finger_goes_with_the_chosen_pen_and_colour()
    {
        using var g = new GameFixture().Load("MainMenu");
        var studio = g.Behaviour<RunwayRivals.Game.Frontend.StudioPanel>();
        g.Click("StudioButton").Wait(0.4f);
        Assert.Equal(1f, studio.panel.LocalScale.X, 3);
        var painter = g.Find("StudioCanvas").GetComponent<RenderTexturePainter>()!;
        Assert.True(painter.isInited);

        g.Click("Colour1").Step(2); // teal
        var paper = g.Host.ScreenPointOf(g.Find("PaperCanvas"));
        // The stroke runs 300 units straight through the middle of the paper, so the canvas centre
        // must carry paint.
        g.Host.Drag(paper - new Vector2(150, 0), paper + new Vector2(150, 0));
        Assert.Equal(PaintType.DrawLine, painter.paintType);
        Assert.Equal(g.Find("Colour1").GetComponent<Image>()!.Color, painter.penColor);
        var centre = painter.Context.Graphics.ReadPixels(painter.renderTexture!).GetPixel(painter.m_canvasWidth / 2, painter.m_canvasHeight / 2);
        // Teal has more blue than red, so comparing the two channels confirms the colour without
        // demanding an exact value after blending.
        Assert.True(centre.A > 0.5f && centre.B > centre.R, $"the stroke through the middle shows {centre}");
        // The paper shows the painter's own pixels, not a copy, so strokes appear without being
        // transferred.
        Assert.Same(painter.renderTexture!.Pixels, g.Find("PaperCanvas").GetComponent<RawImage>()!.Texture);

        g.Click("RainbowToggle").Step(2);
        Assert.Equal(PaintType.DrawColorfulLine, painter.paintType);
        g.Click("EraserToggle").Step(2);
        Assert.True(painter.isErase);
        g.Click("ClearCanvas").Step();
        Assert.Equal(0, PaintedPixels(painter));

        // a closed studio leaves the hub's taps alone: its painter is put away with the page
        g.Click("StudioClose").Wait(0.4f);
        Assert.False(painter.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_rail_page_keeps_its_card_on_the_rail()
    {
        using var g = new GameFixture().Load("MainMenu");
        g.Click("StudioButton").Wait(0.4f).Click("StudioTabRAIL").Step();
        Assert.False(g.FindAny("StudioCanvas").ActiveSelf);
        var card = g.Find("bg");
        var from = g.Host.ScreenPointOf(card);
        // The drag pulls far to the left and off the rail's line. The card must not follow the
        // finger there but end at (-2.49, 1.06), compared to four decimals.
        g.Host.Drag(from, from + new Vector2(-700, 260));
        Assert.Equal(-2.49f, card.LocalPosition.X, 4);
        Assert.Equal(1.06f, card.LocalPosition.Y, 4);
    }
}
