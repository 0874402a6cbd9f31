/*
 * Builds the WIPE page: a face picture on the page, and a mirror sprite on a separate world object
 * that also carries the collider and DrawLines. SpriteView shows that sprite on the page, over the
 * face.
 */
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Scenes.Hub;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>A misted mirror over a model's face: the finger wipes the mist away for good.</summary>
internal static class StudioWipePageBuilder
{
    private const float Y = 150;

    public static StudioPage Build(HubContext hub, SceneObject page)
    {
        var ctx = hub.Ctx;
        StudioPanelBuilder.Hint(page, "WipeHint", "Wipe the mist off the mirror.");
        UiKit.Image(page, "WipeFace", 0, Y, 420, 520, Load(ctx, "Players/3"));
        var world = new SceneObject("WipeMirror") { LocalPosition = StudioKit.WorldAt(0, Y) };
        var sprite = world.AddComponent(new SpriteRenderer { Sprite = Load(ctx, ArtPaths.StudioMirror), SortingOrder = -100 });
        world.AddComponent<BoxCollider2D>();
        world.AddComponent(new DrawLines { erSize = 34 });
        // Same centre as the face but 40 units larger each way, so the mist reaches 20 units past
        // every edge.
        UiKit.Image(page, "WipeMist", 0, Y, 460, 560).AddComponent(new SpriteView { source = sprite });
        return new StudioPage("WIPE", page, world);
    }
}
