using RunwayRivals.Engine;
using RunwayRivals.Art;
using RunwayRivals.Game.Dressup;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>
/// The makeup set: the mode badge "MakeUpB", the drawer "BackBarMakeUp" with the four area tabs
/// ("Lipstick", "Eyebrow", "Eyelashes", "Blushon", each carrying <see cref="GetName"/>) and their
/// panels, the switch back "DressUp", and the tool bar "ToolBar" (children 0–3: lipstick, eyebrow
/// pencil, eyelashes brush, blush brush), and "UndoStroke" above the drawer. Each panel's child 0 is a colour list the makeup painters
/// fill; each tool is its picture plus whatever drag behaviour the painters attach.
/// </summary>
internal static class MakeupSetBuilder
{
    private static readonly (string Area, string Caption, string Icon)[] Areas =
    {
        ("Lipstick", "LIPSTICK", ArtPaths.IconLipstick),
        ("Eyebrow", "BROWS", ArtPaths.IconEyebrow),
        ("Eyelashes", "LASHES", ArtPaths.IconEyelashes),
        ("Blushon", "BLUSH", ArtPaths.IconBlush),
    };

    public const float TabWidth = 240f;

    private const float DrawerTop = BattleKit.DrawerHeight / 2;

    /// <summary>The tools on "ToolBar", children 0–3; the lipstick's picture follows the chosen colour.</summary>
    public static readonly string[] ToolNames = { "LipstickT", "EyebrowPencil", "EyelashesBrush", "BlushonBrush" };

    /// <summary><paramref name="ColourLists"/>: each panel's list content, where the colour buttons go.</summary>
    public sealed record Built(SceneObject[] Panels, SceneObject BlushonTab, SceneObject[] ColourLists, SceneObject ToolBar, SceneObject Drawer);

    public static Built Build(BattleParts parts)
    {
        var ctx = parts.Ctx;
        var dressUp = parts.DressUp;
        float offX = DressUp.OnScreenX + UiKit.CanvasSize.X + 100;

        BattleKit.EdgeButton(ctx, parts.Canvas, "MakeUpB", DressUp.SideOffX, 330, -160, -30, 150, ArtPaths.IconMakeUp, "MAKEUP", Lilac, null);

        var drawer = BattleKit.Drawer(ctx, parts.Canvas, "BackBarMakeUp", DressUp.OnScreenX, offX);
        float middle = BattleKit.DrawerMiddle(DressUp.OnScreenX);
        var row = UiKit.Node(drawer, "MakeUpTabs", middle, BattleKit.TabRowY, BattleKit.ListWidth, 124);
        var panels = new SceneObject[Areas.Length];
        var lists = new SceneObject[Areas.Length];
        SceneObject? blushon = null;
        for (int i = 0; i < Areas.Length; i++)
        {
            var (area, caption, icon) = Areas[i];
            float x = (i - (Areas.Length - 1) / 2f) * TabWidth;
            var tab = BattleKit.Tab(ctx, row, area, caption, icon, x, TabWidth - 8, () =>
            {
                dressUp.MakeUpPanelOpen();
                dressUp.SpriteSelection();
            });
            tab.AddComponent<GetName>();
            if (i == 0) tab.GetComponent<Image>()!.Sprite = Load(ctx, ArtPaths.TabHighlighted);
            if (area == "Blushon")
            {
                WardrobeBuilder.Lockable(ctx, tab);
                blushon = tab;
            }

            var panel = UiKit.Node(drawer, area + "Panel", middle, BattleKit.ListY, BattleKit.ListWidth, BattleKit.ListHeight);
            lists[i] = BattleKit.List(panel, area + "Colours", 0).Content;
            panel.SetActive(i == 0);
            panels[i] = panel;
        }

        // above the drawer's left corner, so it slides with the makeup set
        var undo = UiKit.Button(drawer, "UndoStroke", middle - 330, DrawerTop + 70, 170, 110, Load(ctx, ButtonPath(Lilac)), dressUp.UndoStroke).SceneObject;
        // icon and caption side by side inside the pill's straight middle
        UiKit.Image(undo, "UndoStrokeIcon", -46, 0, 52, 52, Load(ctx, ArtPaths.IconBack), Color.White);
        UiKit.Label(undo, "UndoStrokeCaption", "UNDO", 24, 0, 80, 40, 28, Color.White).WordWrap = false;

        BattleKit.EdgeButton(ctx, parts.Canvas, "DressUp", DressUp.SwitchOffX, 330, -25, 125, 150, ArtPaths.IconDress, "DRESS", Pink, dressUp.CharacterZoomOut);

        var barSprite = Load(ctx, ArtPaths.PanelPurple);
        var bar = UiKit.Image(parts.Canvas, "ToolBar", DressUp.ToolBarHiddenX, 0, 110, 300, barSprite, Color.White);
        bar.Pivot = new System.Numerics.Vector2(100f / 110f, 0.5f);
        string[] tools = { ArtPaths.ToolLipstickDefault, ArtPaths.ToolEyebrowPencil, ArtPaths.ToolEyelashesBrush, ArtPaths.ToolBlushonBrush };
        for (int i = 0; i < tools.Length; i++)
        {
            var tool = UiKit.Image(bar, ToolNames[i], -45, 0, 80, 220, Load(ctx, tools[i]), Color.White);
            tool.GetComponent<Image>()!.PreserveAspect = true;
            tool.GetComponent<Image>()!.Enabled = false;
        }
        return new Built(panels, blushon!, lists, bar, drawer);
    }
}
