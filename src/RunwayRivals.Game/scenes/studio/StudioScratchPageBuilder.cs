/*
 * Builds the SCRATCH page from page nodes that show the picture and a world object that holds the
 * painting parts. The painter starts from the foil and its pen erases, so the prize image made
 * earlier at the same spot comes into view. CanvasView sits on the RawImage's node and is handed
 * that painter.
 */
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Scenes.Hub;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>A silver scratch card over a prize; the bar under it fills as the foil comes off.</summary>
internal static class StudioScratchPageBuilder
{
    private const float CardY = 230;

    public static StudioPage Build(HubContext hub, SceneObject page)
    {
        var ctx = hub.Ctx;
        StudioPanelBuilder.Hint(page, "ScratchHint", "Scratch the silver off to see the prize.");
        UiKit.Image(page, "ScratchPrize", 0, CardY, 560, 360, Load(ctx, ArtPaths.StudioPrize));
        var view = UiKit.Node(page, "ScratchCanvas", 0, CardY, 560, 360);
        view.AddComponent<RawImage>();

        // Made without a parent, so its place is worked out from the same CardY as the page nodes
        // and it is handed to StudioPage separately.
        var card = new SceneObject("ScratchCard") { LocalPosition = StudioKit.WorldAt(0, CardY) };
        var painter = card.AddComponent(new RenderTexturePainter
        {
            paintType = PaintType.None,
            m_isEraser = true,
            isShowSource = true,
            m_sourceTex = ctx.Resources.Load<Texture2D>(ArtPaths.StudioFoil),
            penTex = ctx.Resources.Load<Texture2D>(ArtPaths.PenSoft),
            brushScale = StudioCheckSets.BrushScale,
            m_SortingOrder = -100,
            isAutoInit = true,
        });
        card.AddComponent(new PaintCompleteChecker { checkData = ScribbleCheckData.Stored(StudioCheckSets.Foil) });
        // Needed before the progress row, which takes its OnClickReset and returns the bar parts
        // stored back on it.
        var control = card.AddComponent<EarseController>();
        view.AddComponent(new CanvasView { painter = painter });
        (control.proBar, control.proTex) = StudioKit.ProgressRow(ctx, page, "Scratch", -100, control.OnClickReset);
        return new StudioPage("SCRATCH", page, card);
    }
}
