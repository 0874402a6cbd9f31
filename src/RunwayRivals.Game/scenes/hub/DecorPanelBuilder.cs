using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>The decoration canvas, faded in by the hub's decoration button once the map has opened it, and its locked notice.</summary>
internal static class DecorPanelBuilder
{
    private const float FrameTop = 960f, FrameBottom = Battle.BattleKit.AboveBanner;

    public static FeaturePanel Build(HubContext hub, Button opener)
    {
        var menu = hub.Menu;
        var decor = FullScreenCanvas(hub.Ctx, hub.Canvas, "DecorModeCanvas", "DECORATION", "Clean up the rooms and make them yours.");
        // the frame stops above the banner's strip along the bottom edge; the canvas, plain there, still covers the hub
        var fill = decor.SceneObject.GetComponent<Image>()!;
        UiKit.Image(decor.SceneObject, "DecorModeFrame", 0, (FrameTop + FrameBottom) / 2, 1080, FrameTop - FrameBottom, fill.Sprite, fill.Color).SetSiblingIndex(0);
        fill.Sprite = Load(hub.Ctx, ArtPaths.White);
        CloseButton(hub.Ctx, decor.SceneObject, "DecorBack", 440, 840, () => menu.DecorBackAndStoreBack(decor.SceneObject));
        menu.DecorModeCanvas = decor;
        DecorRoomsBuilder.Build(hub.Ctx, decor.SceneObject);

        var notice = LockedNotice(hub, PrefKeys.DecorMode, "DECORATION", "Win 4 trophies to unlock decoration mode.");
        opener.OnClick.AddListener(() => menu.DecorBtn(notice));
        return new FeaturePanel(decor, notice);
    }
}
