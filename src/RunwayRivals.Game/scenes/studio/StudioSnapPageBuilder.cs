using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Scenes.Hub;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>A brush that follows the finger and is back on its spot the moment it is let go.</summary>
internal static class StudioSnapPageBuilder
{
    public static StudioPage Build(HubContext hub, SceneObject page)
    {
        var ctx = hub.Ctx;
        StudioPanelBuilder.Hint(page, "SnapHint", "Drag the brush: it follows the pointer and jumps home the moment you let go.");
        UiKit.Image(page, "SnapSpot", 0, -40, 260, 260, Load(ctx, ArtPaths.Glow), Pink.WithAlpha(0.5f));
        var brush = UiKit.Image(page, "SnapBrush", 0, -40, 150, 360, Load(ctx, ArtPaths.ToolBlushonBrush), raycast: true);
        brush.GetComponent<Image>()!.PreserveAspect = true;
        brush.AddComponent<Drag>();
        return new StudioPage("SNAP", page);
    }
}
