using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.Scenes.Hub;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>
/// The studio: a popup with a tab per page, opened by its own button on the hub's screen. Adding a page: write
/// its builder (a static Build taking the page's empty node and the hub, returning a StudioPage) and
/// add it to <see cref="Pages"/>; the tabs, showing and hiding come from here.
/// </summary>
internal static class StudioPanelBuilder
{
    /// <summary>Where a page's node sits in canvas units (the panel's centre plus the page's offset in it).</summary>
    public static readonly Vector2 PageCentre = new(0, -120);
    public const float PageWidth = 940, PageHeight = 1300;

    private static readonly Func<HubContext, SceneObject, StudioPage>[] Pages =
    {
        StudioPaintPageBuilder.Build,
        StudioToolPageBuilder.Build,
        StudioSnapPageBuilder.Build,
        StudioRailPageBuilder.Build,
        StudioGlidePageBuilder.Build,
        StudioScratchPageBuilder.Build,
        StudioFoilPageBuilder.Build,
        StudioPaint2PageBuilder.Build,
        StudioMaskPageBuilder.Build,
        StudioScribblePageBuilder.Build,
        Studio3DPageBuilder.Build,
        StudioWipePageBuilder.Build,
        StudioBowlPageBuilder.Build,
    };

    /// <summary>Tabs per row: more pages wrap onto further rows. Five leave each pill room for its word.</summary>
    private const int TabsPerRow = 5;

    /// <summary>The rows of tabs, top first, between the title and the pages' hints.</summary>
    private static readonly float[] TabRowsY = { 722, 652, 582 };

    private const float TabHeight = 64;

    private const float PanelY = -40f, PanelTop = PanelY + 850f, PanelBottom = Battle.BattleKit.AboveBanner;

    public static StudioPanel Build(HubContext hub, HubScreen screen)
    {
        var ctx = hub.Ctx;
        var opener = HubScreenBuilder.FeatureButton(ctx, screen.Screen, "StudioButton", 420, 30, Teal);
        Icon(ctx, opener.SceneObject, "StudioIcon", 0, 12, 110, 110, ArtPaths.IconLipstick);
        HubScreenBuilder.Caption(opener.SceneObject, "StudioLabel", "STUDIO");

        var backdrop = Backdrop(hub.Canvas, "StudioPanelBg", shown: false);
        // the window stops above the banner's strip along the bottom edge; its origin, which its pages
        // and tabs are placed from, stays where it was
        var panel = Panel(ctx, backdrop, "StudioPanel", 0, PanelY, 1000, PanelTop - PanelBottom, PanelWhite, blocks: true);
        panel.Pivot = new Vector2(0.5f, (PanelY - PanelBottom) / (PanelTop - PanelBottom));
        Title(panel, "StudioTitle", "STUDIO", 790, 700, 72);
        var studio = panel.AddComponent<StudioPanel>();
        studio.panel = panel;
        studio.tabOn = Color.White;
        studio.tabOff = LockedTint;
        CloseButton(ctx, panel, "StudioClose", 430, 790, studio.Close);

        var made = new List<StudioPage>();
        for (int i = 0; i < Pages.Length; i++)
        {
            var node = UiKit.Node(panel, "StudioPage" + i, PageCentre.X, PageCentre.Y + 40, PageWidth, PageHeight);
            made.Add(Pages[i](hub, node));
        }
        var tabs = new Image[made.Count];
        int perRow = Math.Min(TabsPerRow, made.Count);
        float step = PageWidth / perRow;
        for (int i = 0; i < made.Count; i++)
        {
            int page = i;
            float y = TabRowsY[Math.Min(i / perRow, TabRowsY.Length - 1)];
            var tab = UiKit.Button(panel, "StudioTab" + made[i].Tab.Replace(" ", ""), -PageWidth / 2 + step * (i % perRow + 0.5f), y, step - 12, TabHeight, Load(ctx, ButtonPath(Pink)), () => studio.ShowPage(page));
            // the pill's picture has a shadow margin: the word keeps inside the pill itself
            UiKit.Label(tab.SceneObject, "StudioTabLabel" + made[i].Tab.Replace(" ", ""), made[i].Tab, 0, 2, step - 56, TabHeight - 20, 30, Color.White).Outline = new Color(0, 0, 0, 0.25f);
            tabs[i] = tab.SceneObject.GetComponent<Image>()!;
        }
        studio.pages = made.Select(p => p.Page).ToArray();
        studio.worldParts = made.Select(p => p.World).ToArray();
        studio.tabs = tabs;
        Hide(panel);
        opener.OnClick.AddListener(studio.Open);
        return studio;
    }

    /// <summary>A line of help at the top of a page.</summary>
    public static void Hint(SceneObject page, string name, string text) => Body(page, name, text, 0, 590, 880, 100, 36);

    /// <summary>
    /// A node whose units are world-like (one unit is 100 canvas units), so drags that keep to rails
    /// and rest places in world units measure the same on the page.
    /// </summary>
    public static SceneObject WorldUnits(SceneObject page, string name, float x, float y)
    {
        var n = UiKit.Node(page, name, x, y, 1, 1);
        n.LocalScale = new Vector3(100, 100, 1);
        return n;
    }
}
