/*
 * Sets up two bowl sprites in the world, one at home and one waiting far to the left, each
 * mirrored onto the page by a view at the same spot. The mixer on the page owns the frames, and
 * the spoon's press and release events drive it. The bowls hang under a separate world object,
 * which is returned with the page.
 */
using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Scenes.Hub;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>
/// A mixing bowl: holding the spoon plays the stirring frames, letting go pauses them, and once the
/// batter is mixed the bowl slides away and a fresh one comes in.
/// </summary>
internal static class StudioBowlPageBuilder
{
    private const float Y = 200;

    public static StudioPage Build(HubContext hub, SceneObject page)
    {
        var ctx = hub.Ctx;
        StudioPanelBuilder.Hint(page, "BowlHint", "Hold the spoon and stir until the batter is pink.");
        var world = new SceneObject("BowlWorld");
        // With the page centre at (0, -120), page point (0, 200) becomes world point (0, 0.8).
        var home = StudioKit.WorldAt(0, Y);
        var bowl = new SceneObject("MixBowl") { LocalPosition = home };
        bowl.SetParent(world, false);
        var bowlSprite = bowl.AddComponent(new SpriteRenderer { Sprite = Load(ctx, ArtPaths.StudioBowl(1)), SortingOrder = -100 });
        bowl.AddComponent<Drag>();
        // The spare starts 20 world units left of the middle, or 2000 canvas units, and shares the
        // home height so it can come in level.
        var next = new SceneObject("MixNext") { LocalPosition = home with { X = -20 } };
        next.SetParent(world, false);
        var nextSprite = next.AddComponent(new SpriteRenderer { Sprite = Load(ctx, ArtPaths.StudioBowl(1)), SortingOrder = -100 });

        UiKit.Image(page, "MixBowlView", 0, Y, 360, 300).AddComponent(new SpriteView { source = bowlSprite });
        UiKit.Image(page, "MixNextView", 0, Y, 360, 300).AddComponent(new SpriteView { source = nextSprite });

        var mixer = page.AddComponent(new BowlMixingAnimation
        {
            animArray = Enumerable.Range(1, ArtPaths.StudioBowlFrames).Select(i => Load(ctx, ArtPaths.StudioBowl(i))!).ToArray(),
            waitInSeconds = 0.4f,
            NameOfSprite = "MixBowl",
        });
        var spoon = UiKit.Image(page, "MixSpoon", 300, -200, 90, 320, Load(ctx, ArtPaths.StudioSpoon), raycast: true);
        spoon.GetComponent<Image>()!.PreserveAspect = true;
        var drag = spoon.AddComponent<Drag>();
        drag.ActionDownEvent += mixer.StartAnimation;
        drag.ActionUpEvent += mixer.StopAnimation;
        // Each release calls both handlers, the stop first because it was added first. The two
        // names repeat those of the scene objects above, so rename them together.
        drag.ActionUpEvent += () => mixer.CompleteAnimation("MixBowl", "MixNext", home.X, home.Y, 0.8f);
        return new StudioPage("BOWL", page, world);
    }
}
