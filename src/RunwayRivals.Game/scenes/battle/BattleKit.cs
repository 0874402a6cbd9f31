using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Art;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>Shapes the battle's panels share: edge buttons that slide off by a short way, round icon buttons, drawers.</summary>
internal static class BattleKit
{
    /// <summary>
    /// A control at the screen's edge whose picture lies <paramref name="left"/> to <paramref name="right"/>
    /// canvas units around its position, so the short slides of the battle's table take it fully off screen.
    /// </summary>
    public static SceneObject EdgeButton(GameContext ctx, SceneObject parent, string name, float x, float y, float left, float right, float h,
        string icon, string? caption, Color color, Action? onClick)
    {
        float w = right - left;
        // without a handler it is a badge, not a button
        var o = onClick == null
            ? UiKit.Image(parent, name, x, y, w, h, Load(ctx, ButtonPath(color)))
            : UiKit.Button(parent, name, x, y, w, h, Load(ctx, ButtonPath(color)), onClick).SceneObject;
        o.Pivot = new Vector2(-left / w, 0.5f);
        float mid = (left + right) / 2;
        float iconSize = MathF.Min(w, h) * 0.56f;
        UiKit.Image(o, name + "Icon", mid, caption == null ? 0 : 10, iconSize, iconSize, Load(ctx, icon), Color.White);
        if (caption != null)
        {
            var label = UiKit.Label(o, name + "Caption", caption, mid, -h / 2 + 20, w + 20, 34, 24, Color.White);
            label.Outline = new Color(0.3f, 0.05f, 0.25f, 0.6f);
        }
        return o;
    }

    /// <summary>
    /// The video lock of an item button (its child 1), gone once the item is unlocked, with the badge
    /// that asks the player to put a freshly unlocked item on.
    /// </summary>
    public static void VideoLock(GameContext ctx, SceneObject button, string item)
    {
        var padlock = UiKit.Image(button, item + "Lock", 58, 58, 68, 68, Load(ctx, ArtPaths.IconVideo), Color.White);
        padlock.AddComponent<Dressup.RewardsSavingCheck>();

        // placed from the lock's corner back onto the button's lower edge
        var badge = UiKit.Node(padlock, item + "Unlocked", -58, -58 - ItemSize / 2 + 40, ItemSize - 12, 62);
        UiKit.Image(badge, item + "UnlockedPill", 0, 0, ItemSize - 12, 62, Load(ctx, ButtonPath(Pink)));
        var caption = UiKit.Label(badge, item + "UnlockedText", Ui.FreshUnlockBadge.Caption, 0, 3, ItemSize - 30, 50, 24, Color.White);
        caption.Outline = new Color(0.45f, 0.05f, 0.3f, 0.6f);
        var sparkles = UiKit.Node(badge, item + "Sparkles", 0, 90, 10, 10).AddComponent(new ParticleSystem
        {
            Sprite = Load(ctx, ArtPaths.Sparkle), Looping = true, RateOverTime = 7, Duration = 1f, StartLifetime = 0.9f, StartSpeed = 70f,
            StartSize = 30f, Gravity = 0f, Palette = new[] { Color.White, Gold },
        });
        badge.AddComponent(new Ui.FreshUnlockBadge { sparkles = sparkles });
        badge.SetActive(false);
    }

    /// <summary>The drawer of a panel set: full width across the bottom of the screen, its own picture the backing.</summary>
    public static SceneObject Drawer(GameContext ctx, SceneObject parent, string name, float onX, float offX)
    {
        var sprite = Load(ctx, ArtPaths.PanelWhite);
        var drawer = UiKit.Image(parent, name, offX, DrawerY, UiKit.CanvasSize.X, DrawerHeight, sprite, Color.White, raycast: true);
        // the drawer covers the screen's width when it stands at its on-screen x
        drawer.Pivot = new Vector2((onX + UiKit.CanvasSize.X / 2) / UiKit.CanvasSize.X, 0.5f);
        return drawer;
    }

    public const float DrawerHeight = 580f;
    /// <summary>The strip along the bottom edge kept for a standard banner (50 of the phone's 640 points).</summary>
    public const float BannerStrip = 150f;

    /// <summary>The lowest a panel's frame may reach, in canvas units, and keep clear of the banner's strip.</summary>
    public const float AboveBanner = -960f + BannerStrip + 10f;

    public const float DrawerY = -960f + BannerStrip + DrawerHeight / 2;

    /// <summary>Canvas position of the drawer's middle, relative to the drawer, when it stands at <paramref name="onX"/>.</summary>
    public static float DrawerMiddle(float onX) => -onX;

    public const float TabRowY = DrawerHeight / 2 - 75f;
    // the list's clip stops short of the drawer's rim and inside its rounded corners: a button scrolled
    // half out is cut on the drawer's white, not over its edge
    public const float ListY = -50f;
    public const float ListHeight = 400f;
    public const float ListWidth = 1000f;

    /// <summary>A tab of a drawer's tab row: the category object (child 0) carries the icon and caption.</summary>
    public static SceneObject Tab(GameContext ctx, SceneObject row, string category, string caption, string icon, float x, float w, Action onClick)
    {
        var b = UiKit.Button(row, category + "Tab", x, 0, w, 124, Load(ctx, ArtPaths.TabNormal), onClick);
        var node = UiKit.Node(b.SceneObject, category, 0, 0, w, 124);
        UiKit.Image(node, category + "Icon", 0, 18, 66, 66, Load(ctx, icon), Color.White);
        // inside the pill's rim and clear of its round corners, so no caption runs over the edge
        var label = UiKit.Label(node, category + "Caption", caption, 0, -36, w - 20, 28, w < 150 && caption.Length > 7 ? 16 : 20, Plum);
        label.Bold = true;
        return b.SceneObject;
    }

    /// <summary>A scrolling list: the panel child with the scroll view, clipping its content (the buttons' parent).</summary>
    public static (SceneObject List, SceneObject Content) List(SceneObject panel, string name, int rows)
    {
        var list = UiKit.Node(panel, name, 0, 0, ListWidth, ListHeight);
        list.AddComponent(new Image { Color = new Color(1, 1, 1, 0), RaycastTarget = true });
        list.AddComponent<RectMask>();
        var content = new SceneObject(name + "Items", list) { Size = new Vector2(ListWidth, MathF.Max(ListHeight, rows * ItemPitch + 12)), Pivot = new Vector2(0.5f, 1f) };
        content.LocalPosition = new Vector3(0, ListHeight / 2, 0);
        list.AddComponent(new ScrollView { Content = content, Viewport = list, Vertical = true });
        return (list, content);
    }

    // two rows fill the list's height
    public const float ItemPitch = 194f;
    public const float ItemSize = 182f;
    public const int Columns = 5;

    /// <summary>Where the i-th button of a list goes (five to a row, from the top).</summary>
    public static Vector2 Cell(int i) => new((i % Columns - (Columns - 1) / 2f) * ItemPitch, -(i / Columns) * ItemPitch - ItemPitch / 2 - 6);

    public static int Rows(int count) => (count + Columns - 1) / Columns;
}
