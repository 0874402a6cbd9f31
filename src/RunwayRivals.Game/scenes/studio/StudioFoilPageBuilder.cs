/*
 * Lays a prize picture on the page and, in the same rectangle, a view of a painter that starts
 * from the heart picture and works as an eraser. The painter, progress checker and controller
 * share one world object, and the controller ties the other two to the bar, text and reset button
 * of the progress row.
 */
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Scenes.Hub;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>A golden heart to scratch away on the studio's painter, with its own bar and reset.</summary>
internal static class StudioFoilPageBuilder
{
    private const float CardY = 230;

    public static StudioPage Build(HubContext hub, SceneObject page)
    {
        var ctx = hub.Ctx;
        StudioPanelBuilder.Hint(page, "FoilHint", "Rub the golden heart away.");
        UiKit.Image(page, "FoilPrize", 0, CardY, 420, 380, HubStyle.Load(ctx, ArtPaths.StudioPrize));
        var view = UiKit.Node(page, "FoilCanvas", 0, CardY, 420, 380);
        view.AddComponent<RawImage>();

        // The card sits under the middle of the canvas node: page point (0, 230) gives world point
        // (0, 1.1). Move both together, or rubbing will miss the picture.
        var card = new SceneObject("FoilCard") { LocalPosition = StudioKit.WorldAt(0, CardY) };
        var painter = card.AddComponent(new Painter
        {
            paintType = Painter.PaintType.None,
            m_isEraser = true,
            isShowSource = true,
            m_sourceTex = ctx.Resources.Load<Texture2D>(ArtPaths.StudioHeart),
            penMat = StudioKit.PenMaterial(ctx),
            canvasMat = new Material(Shader.Paint),
            m_renderTexWidth = 420,
            m_renderTexHeight = 380,
            brushScale = StudioCheckSets.BrushScale,
            isAutoInit = true,
        });
        var checker = card.AddComponent(new PainterProgressChecker { checkData = PainterCheckData.Stored(StudioCheckSets.Heart) });
        // The controller comes before the progress row because the row's button needs its reset
        // method; the row then gives back the bar and text it is to update.
        var control = card.AddComponent(new Earse2Controller { painter = painter, proChecker = checker });
        view.AddComponent(new PainterView { painter = painter });
        (control.proBar, control.proTex) = StudioKit.ProgressRow(ctx, page, "Foil", -100, control.OnClickReset);
        return new StudioPage("FOIL", page, card);
    }
}
