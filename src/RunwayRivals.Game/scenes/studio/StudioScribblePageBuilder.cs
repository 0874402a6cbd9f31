/*
 * Builds the SCRIBBLE page around one Painter that lives on a world object, while a RawImage node
 * on the page carries the PainterView that points at it. The painter starts with the prize picture
 * as its source. The PRIZE and SILVER buttons go through the controller to change that picture,
 * and CLEAR calls the painter directly.
 */
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Scenes.Hub;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>Scribble a picture into view with one painter; buttons swap the picture being revealed.</summary>
internal static class StudioScribblePageBuilder
{
    /// <summary>
    /// Paper, view and render texture share this size, so 560 by 360 page units get a 560 by 360
    /// texture; changing W or H resizes all three together.
    /// </summary>
    private const float W = 560, H = 360, Y = 230;

    public static StudioPage Build(HubContext hub, SceneObject page)
    {
        var ctx = hub.Ctx;
        StudioPanelBuilder.Hint(page, "ScribbleHint", "Scribble over the card to bring the picture out.");
        UiKit.Image(page, "ScribblePaper", 0, Y, W, H, Load(ctx, ArtPaths.PanelWhite), Plum.WithAlpha(0.15f));
        var view = UiKit.Node(page, "ScribbleCanvas", 0, Y, W, H);
        view.AddComponent<RawImage>();
        var world = new SceneObject("ScribbleCard") { LocalPosition = StudioKit.WorldAt(0, Y) };
        var painter = world.AddComponent(new Painter
        {
            paintType = Painter.PaintType.ScribbleOverlay,
            m_sourceTex = ctx.Resources.Load<Texture2D>(ArtPaths.StudioPrize),
            penMat = StudioKit.PenMaterial(ctx),
            canvasMat = new Material(Shader.Paint),
            canvasMat2 = new Material(Shader.Scribble),
            m_renderTexWidth = (int)W,
            m_renderTexHeight = (int)H,
            brushScale = 0.8f,
            isAutoInit = true,
        });
        view.AddComponent(new PainterView { painter = painter });
        var control = world.AddComponent(new ScribbleImage2Controller { painter = painter });
        // Both pictures are loaded here and captured by the button handlers, so a press only
        // passes on a texture already fetched.
        var prize = ctx.Resources.Load<Texture2D>(ArtPaths.StudioPrize)!;
        var foil = ctx.Resources.Load<Texture2D>(ArtPaths.StudioFoil)!;
        TextButton(ctx, page, "ScribblePrize", "PRIZE", -150, -100, 260, 100, Pink, () => control.ChangeScribbleTexture(prize), 40);
        TextButton(ctx, page, "ScribbleFoil", "SILVER", 150, -100, 260, 100, Teal, () => control.ChangeScribbleTexture(foil), 40);
        TextButton(ctx, page, "ScribbleClear", "CLEAR", 0, -230, 260, 100, Gold, () => painter.ClearCanvas(), 40);
        return new StudioPage("SCRIBBLE", page, world);
    }
}
