/*
 * Builds the battle's dress-up controls from the tables in WardrobeCatalogue and the theme held in
 * GameManager1. Build walks the tabs, makes a button and a panel for each, and calls FillList only
 * for the one list per panel that ListsOf picks for the theme. The theme is read while Build runs,
 * so bgName must be set before then; a later change leaves the buttons as they are. Lockable greys
 * the necklace and earrings tabs, which go back to the caller in Built along with the panels.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Art;
using RunwayRivals.Game.Dressup;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>
/// The dress-up set: the mode badge "DressUpB", the drawer "BackBarDressUp" with its tab row and one
/// panel per tab (category + "Panel"), and the switch to makeup "MakeUp". Only the battle's theme's
/// lists get their buttons; the others stay as empty lists that this battle never opens.
/// </summary>
internal static class WardrobeBuilder
{
    /// <summary>
    /// Distance between tab centres; the buttons are 4 narrower, which leaves the gap. Ten tabs
    /// take 1040, and each further tab widens the row by 104.
    /// </summary>
    public const float TabWidth = 104f;

    /// <summary>
    /// Panels follows the order of WardrobeCatalogue.Tabs, so index 0 is the dress panel.
    /// </summary>
    public sealed record Built(SceneObject[] Panels, SceneObject NecklaceTab, SceneObject EarringTab);

    public static Built Build(BattleParts parts)
    {
        var ctx = parts.Ctx;
        var dressUp = parts.DressUp;
        float offX = DressUp.OnScreenX + UiKit.CanvasSize.X + 100;

        BattleKit.EdgeButton(ctx, parts.Canvas, "DressUpB", DressUp.SideOffX, 330, -160, -30, 150, ArtPaths.IconDress, "DRESS", Pink, null);

        var drawer = BattleKit.Drawer(ctx, parts.Canvas, "BackBarDressUp", DressUp.OnScreenX, offX);
        parts.DressUp.dressUpDrawer = drawer;
        float middle = BattleKit.DrawerMiddle(DressUp.OnScreenX);
        var row = UiKit.Node(drawer, "DressUpTabs", middle, BattleKit.TabRowY, BattleKit.ListWidth, 124);
        // Null when the theme is null or unknown; the tabs and panels are still built then, but
        // with every list empty.
        var lists = WardrobeCatalogue.ListsOf(GameManager1Theme());

        var tabs = WardrobeCatalogue.Tabs;
        var panels = new SceneObject[tabs.Length];
        SceneObject? necklace = null, earring = null;
        for (int t = 0; t < tabs.Length; t++)
        {
            var tab = tabs[t];
            // Centres the row on 0: with ten tabs, t = 0 gives -4.5 * 104 = -468 and t = 9 gives
            // 468.
            float x = (t - (tabs.Length - 1) / 2f) * TabWidth;
            var button = BattleKit.Tab(ctx, row, tab.Category, tab.Caption, tab.Icon, x, TabWidth - 4, dressUp.DressUpPanelOpen);
            if (t == 0) button.GetComponent<Image>()!.Sprite = Load(ctx, ArtPaths.TabHighlighted);
            if (tab.Category is "Necklace" or "Earrings")
            {
                Lockable(ctx, button);
                if (tab.Category == "Necklace") necklace = button; else earring = button;
            }

            var panel = UiKit.Node(drawer, tab.Category + "Panel", middle, BattleKit.ListY, BattleKit.ListWidth, BattleKit.ListHeight);
            // Only the dress tab has a list per theme. For "Halloween" it fills list 5 and the
            // other tabs list 1; -1 matches no index, so nothing is filled.
            int open = lists is { } l ? (t == 0 ? l.Dress : l.Other) : -1;
            for (int i = 0; i < tab.Lists.Length; i++)
            {
                var list = tab.Lists[i];
                string name = tab.Category + "List" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var layer = parts.Layer(list.Layer);
                if (i == open) FillList(ctx, dressUp, panel, name, tab.Category, list, WardrobeCatalogue.Folder(list, i), layer);
                else BattleKit.List(panel, name, 0);
                // Relies on each pass adding exactly one child to the panel, filled or empty, so
                // that child i is list i. Even the filled list starts hidden.
                panel.Child(i)!.SetActive(false);
            }
            panel.SetActive(t == 0);
            panels[t] = panel;
        }

        BattleKit.EdgeButton(ctx, parts.Canvas, "MakeUp", DressUp.SwitchOffX, 330, -25, 125, 150, ArtPaths.IconMakeUp, "MAKEUP", Lilac, dressUp.CharacterZoomIn);
        return new Built(panels, necklace!, earring!);
    }

    private static string? GameManager1Theme() => State.GameManager1.Instance.bgName;

    /// <summary>A tab won on the trophy road: greyed, not pressable, a padlock as child 1.</summary>
    public static void Lockable(GameContext ctx, SceneObject tab)
    {
        tab.AddComponent<GrayscaleEffect>();
        // The grey effect, the disabled button and the padlock are independent, so unlocking a tab
        // means undoing each.
        tab.GetComponent<Button>()!.Enabled = false;
        UiKit.Image(tab, tab.Name + "Padlock", 32, 36, 52, 52, Load(ctx, ArtPaths.IconLock), Color.White);
    }

    private static void FillList(GameContext ctx, DressUp dressUp, SceneObject panel, string name, string category, WardrobeList list, string folder, SceneObject layer)
    {
        // The first entry takes cell 0 and shifts the items by one, so ten shoes need eleven
        // cells.
        var items = new[] { list.FirstEntry }.Concat(list.Items).ToArray();
        var (_, content) = BattleKit.List(panel, name, BattleKit.Rows(items.Length));
        var simple = Load(ctx, ArtPaths.ItemSimple);
        for (int i = 0; i < items.Length; i++)
        {
            string item = items[i];
            var cell = BattleKit.Cell(i);
            // buttons are named by their place ("DressItem2"), the same in every theme; child 0 names the item
            var button = UiKit.Button(content, category + "Item" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), cell.X, cell.Y, BattleKit.ItemSize, BattleKit.ItemSize, simple, () => dressUp.AllItemsChangeDress(layer));
            bool none = item.EndsWith(WardrobeCatalogue.NoneSuffix, StringComparison.Ordinal);
            string path = folder + "/" + item;
            var thumb = UiKit.Image(button.SceneObject, item, 0, 0, 164, 164, Load(ctx, none ? ArtPaths.IconNone : ArtCatalog.Thumb(path)), Color.White);
            if (none) thumb.Size = new Vector2(96, 96);
            // The first entry gets neither star nor video lock, whatever its name ends in.
            if (i == 0) continue;
            if (ArtCatalog.IsPremium(path))
            {
                button.SceneObject.Tag = DressUp.AdItemTag;
                // inside the item's own object, so the button keeps a single child unless it is locked
                UiKit.Image(thumb, item + "Premium", -62, 62, 56, 56, Load(ctx, ArtPaths.IconStar), Color.White);
            }
            // Goes by the number in the name, not the cell: "ShoesD3" and "ShoesD8" are locked,
            // since 3 and 8 leave 3 when divided by 5.
            if (WardrobeCatalogue.IsAdLocked(item)) BattleKit.VideoLock(ctx, button.SceneObject, item);
        }
    }
}
