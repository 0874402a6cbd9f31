using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Scenes.Hub;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>A compact that can be dropped anywhere and glides back to the middle.</summary>
internal static class StudioGlidePageBuilder
{
    public static StudioPage Build(HubContext hub, SceneObject page)
    {
        var ctx = hub.Ctx;
        StudioPanelBuilder.Hint(page, "GlideHint", "Drag the blush anywhere: let go and it glides back to the middle.");
        // the blush glides home to a point of the screen, not of the page
        var home = new Vector2(DandD.HomePoint.X, DandD.HomePoint.Y) - StudioPanelBuilder.PageCentre;
        UiKit.Image(page, "GlideHome", home.X, home.Y, 300, 300, Load(ctx, ArtPaths.Glow), Gold.WithAlpha(0.6f));
        var field = StudioPanelBuilder.WorldUnits(page, "GlideField", 0, -80);
        var compact = UiKit.Image(field, "GlideBlush", -2.2f, 2.6f, 2f, 2f, Load(ctx, ArtPaths.IconBlush), raycast: true);
        compact.AddComponent<DandD>();
        compact.LocalPosition = new Vector3(-2.2f, 2.6f, 0);
        return new StudioPage("GLIDE", page);
    }
}
