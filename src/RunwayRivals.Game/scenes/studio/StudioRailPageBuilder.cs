using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Scenes.Hub;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>A card that slides along a rail, held by the point it was taken at, and stops at both ends.</summary>
internal static class StudioRailPageBuilder
{
    public static StudioPage Build(HubContext hub, SceneObject page)
    {
        var ctx = hub.Ctx;
        StudioPanelBuilder.Hint(page, "RailHint", "Slide the card along its rail: it keeps to the rail and stops at both ends.");
        const float railY = -160;
        UiKit.Image(page, "RailTrack", 0, railY + DragSelection.RailY * 100, (2 * DragSelection.RailHalfWidth + 1.8f) * 100, 30, Load(ctx, ArtPaths.BarBack));
        var rail = StudioPanelBuilder.WorldUnits(page, "Rail", 0, railY);
        // the card is named for the rail rule it runs on
        var card = UiKit.Image(rail, "bg", 0, DragSelection.RailY, 1.8f, 2.4f, Load(ctx, ArtPaths.PanelWhite), Teal, raycast: true);
        UiKit.Image(card, "RailCardIcon", 0, 0, 1.2f, 1.2f, Load(ctx, ArtPaths.IconLipstick));
        card.AddComponent<DragSelection>();
        return new StudioPage("RAIL", page);
    }
}
