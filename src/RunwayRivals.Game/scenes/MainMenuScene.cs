using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;

namespace RunwayRivals.Game.Scenes;

/// <summary>The hub scene.</summary>
public static class MainMenuScene
{
    public static void Build(GameContext ctx)
    {
        var res = ctx.Resources;
        UiKit.Camera();
        var canvas = UiKit.Canvas("MainMenuCanvas");
        UiKit.Image(canvas, "Background", 0, 0, 1080, 1920, res.Load<Sprite>(ArtPaths.MenuBackground), Color.Hex("#FBD3E6"));
        var top = UiKit.Image(canvas, "TopBar", 0, 860, 1080, 200, null, Color.Hex("#C2407E"));
        UiKit.Image(top, "GemsIcon", 160, 0, 80, 80, res.Load<Sprite>(ArtPaths.Gem), Color.Hex("#6FE3FF"));
        UiKit.Label(top, "GemsText", "0", 290, 0, 180, 80, 56);
        UiKit.Image(top, "TicketIcon", -300, 0, 80, 80, res.Load<Sprite>(ArtPaths.TicketIcon), Color.Hex("#FFD24A"));
        UiKit.Label(top, "TicketText", "0", -170, 0, 180, 80, 56);
        var menu = new SceneObject("MainMenu", canvas);
        menu.AddComponent<MainMenu>();
    }
}
