using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes;

/// <summary>
/// The in-scene loading overlay ("CanvasLoading", a canvas group at alpha 0 that lets taps through while
/// hidden, and its bar "LoadingBarFill") with its <see cref="InnerLoading"/> on "InnerLoading".
/// </summary>
internal static class LoadingOverlayBuilder
{
    public static InnerLoading Build(GameContext ctx, SceneObject canvas, string caption, Frontend.MainMenu? menu = null)
    {
        var loading = UiKit.Image(canvas, "CanvasLoading", 0, 0, 1080, 1920, null, Berry);
        loading.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        UiKit.Label(loading, "LoadingCaption", caption, 0, -640, 800, 90, 52, Color.White);
        var back = Load(ctx, ArtPaths.BarBack);
        var barBack = UiKit.Image(loading, "LoadingBarBack", 0, -760, 820, 70, back, Color.White);
        var fillSprite = Load(ctx, ArtPaths.BarFill);
        var bar = UiKit.FilledImage(barBack, "LoadingBarFill", 0, 0, 800, 52, fillSprite, Color.White, 0f);
        return new SceneObject("InnerLoading", canvas).AddComponent(new InnerLoading { mainmenu = menu, canvasLoading = loading, loadImgBar = bar });
    }
}
