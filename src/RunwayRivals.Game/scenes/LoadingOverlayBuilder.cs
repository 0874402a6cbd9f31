using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.State;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes;

/// <summary>
/// The in-scene loading overlay ("CanvasLoading", a canvas group at alpha 0 that lets taps through while
/// hidden, and its bar "LoadingBarFill") with its <see cref="InnerLoading"/> on "InnerLoading".
/// </summary>
internal static class LoadingOverlayBuilder
{
    /// <summary>
    /// The overlay over <paramref name="backdrop"/> (the hub's background on the way home); without one it
    /// shows the coming theme's background, softened, with the two rivals' silhouettes.
    /// </summary>
    public static InnerLoading Build(GameContext ctx, SceneObject canvas, string caption, Frontend.MainMenu? menu = null, string? backdrop = null)
    {
        var loading = UiKit.Image(canvas, "CanvasLoading", 0, 0, 1080, 1920, null, Berry);
        loading.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        var back = UiKit.Image(loading, "LoadingBackdrop", 0, 0, 1080, 1920, backdrop == null ? null : Load(ctx, backdrop), Color.White);
        ThemeBackdrop? themed = null;
        if (backdrop == null)
        {
            back.GetComponent<Image>()!.Enabled = false;
            themed = back.AddComponent(new ThemeBackdrop { image = back.GetComponent<Image>()!, handOff = GameManager1.Instance });
            UiKit.Image(loading, "LoadingSilhouettes", 0, 120, 860, 1018, Load(ctx, ArtPaths.LoadingSilhouettes));
        }
        UiKit.Label(loading, "LoadingCaption", caption, 0, -640, 800, 90, 52, Color.White).Outline = new Color(0.3f, 0.05f, 0.3f, 0.8f);
        var barSprite = Load(ctx, ArtPaths.BarBack);
        var barBack = UiKit.Image(loading, "LoadingBarBack", 0, -760, 820, 70, barSprite, Color.White);
        var fillSprite = Load(ctx, ArtPaths.BarFill);
        var bar = UiKit.FilledImage(barBack, "LoadingBarFill", 0, 0, 800, 52, fillSprite, Color.White, 0f);
        var inner = new SceneObject("InnerLoading", canvas).AddComponent(new InnerLoading { mainmenu = menu, canvasLoading = loading, loadImgBar = bar });
        if (themed != null) inner.onShow = themed.ShowTheme;
        return inner;
    }
}
