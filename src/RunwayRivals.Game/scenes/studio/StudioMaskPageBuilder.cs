/*
 * Stacks two raw images of the same size on the page: the heart picture, and a painter that takes
 * the strokes. The controller on the page holds both, with the blend material for laying one onto
 * the other, and the swatches change its pen colour. Everything lives on the page, so no world
 * object is returned.
 */
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Scenes.Hub;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>Painting onto the heart: each stroke stays wet on the painter until the finger lifts, then is laid onto the picture.</summary>
internal static class StudioMaskPageBuilder
{
    /// <summary>
    /// These sizes set both the rectangles and the painter's texture, giving one texel per canvas
    /// unit; changing only one use would stretch the strokes.
    /// </summary>
    private const float W = 420, H = 380, Y = 230;

    public static StudioPage Build(HubContext hub, SceneObject page)
    {
        var ctx = hub.Ctx;
        StudioPanelBuilder.Hint(page, "MaskHint", "Paint on the heart: let go of the mouse button to set the colour.");
        var picture = UiKit.Node(page, "MaskPicture", 0, Y, W, H).AddComponent(new RawImage { Texture = ctx.Resources.Load<Texture2D>(ArtPaths.StudioHeart) });
        var wet = UiKit.Node(page, "MaskPainter", 0, Y, W, H);
        wet.AddComponent<RawImage>();
        var painter = wet.AddComponent(new Painter
        {
            paintType = Painter.PaintType.DrawLine,
            m_isUGUI = true,
            penMat = StudioKit.PenMaterial(ctx),
            canvasMat = new Material(Shader.Paint),
            m_renderTexWidth = (int)W,
            m_renderTexHeight = (int)H,
            brushScale = 0.6f,
            isAutoInit = true,
        });
        // Its starting colour is the first swatch's, and it must exist before the swatches are
        // made, as they call its SetPenColor.
        var control = page.AddComponent(new PainterCanva2Controller2
        {
            rawImg = picture,
            painterCanvas = painter,
            drawOtherRtMat = StudioKit.BlendMaterial(Color.White),
            penColor = HubStyle.Berry,
            penAlpha = 0.85f,
        });
        StudioKit.Swatches(ctx, page, "MaskColour", -300, -120, control.SetPenColor, HubStyle.Berry, HubStyle.Teal, HubStyle.Gold, HubStyle.Lilac, HubStyle.Plum, HubStyle.Green);
        return new StudioPage("MASK", page);
    }
}
