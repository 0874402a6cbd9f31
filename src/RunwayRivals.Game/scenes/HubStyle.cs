using RunwayRivals.Art;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Scenes.Hub;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Scenes;

/// <summary>The hub's palette and the few shapes its panels are made of.</summary>
internal static class HubStyle
{
    public static readonly Color Berry = Color.Hex("#C2407E");
    public static readonly Color Pink = Color.Hex("#FF6FAE");
    public static readonly Color Blush = Color.Hex("#FFE3EF");
    public static readonly Color Plum = Color.Hex("#6B2A5C");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Teal = Color.Hex("#36BFD3");
    public static readonly Color Lilac = Color.Hex("#A77BD8");
    public static readonly Color Green = Color.Hex("#2E9E6A");
    public static readonly Color LockedTint = new(0.62f, 0.58f, 0.62f, 1f);
    public static readonly Color Dim = new(0.12f, 0.02f, 0.1f, 0.6f);
    public static readonly Color PanelWhite = Color.Hex("#FFF8FB");

    public static Sprite? Load(GameContext ctx, string path) => ctx.Resources.Load<Sprite>(path);

    /// <summary>The coloured button picture closest to a palette colour.</summary>
    public static string ButtonPath(Color color) =>
        color == Lilac || color == Plum ? ArtPaths.ButtonPurple
        : color == Teal ? ArtPaths.ButtonBlue
        : color == Gold ? ArtPaths.ButtonGold
        : color == Green ? ArtPaths.ButtonGreen
        : ArtPaths.ButtonPink;

    /// <summary>A rounded panel.</summary>
    public static SceneObject Panel(GameContext ctx, SceneObject parent, string name, float x, float y, float w, float h, Color color, bool blocks = false) =>
        UiKit.Image(parent, name, x, y, w, h, Load(ctx, ArtPaths.PanelWhite), color, raycast: blocks);

    /// <summary>A full-screen dimming backdrop that swallows taps while shown.</summary>
    public static SceneObject Backdrop(SceneObject parent, string name, bool shown, Color? color = null)
    {
        var o = UiKit.Image(parent, name, 0, 0, UiKit.CanvasSize.X, UiKit.CanvasSize.Y, null, color ?? Dim, raycast: true);
        o.GetComponent<Image>()!.Enabled = shown;
        return o;
    }

    /// <summary>A picture drawn in its own colours (or tinted), taking no taps.</summary>
    public static SceneObject Icon(GameContext ctx, SceneObject parent, string name, float x, float y, float w, float h, string path, Color? color = null) =>
        UiKit.Image(parent, name, x, y, w, h, Load(ctx, path), color);

    /// <summary>A rounded button with a caption.</summary>
    public static Button TextButton(GameContext ctx, SceneObject parent, string name, string caption, float x, float y, float w, float h, Color color, Action? onClick, float fontSize = 44)
    {
        var b = UiKit.Button(parent, name, x, y, w, h, Load(ctx, ButtonPath(color)), onClick);
        b.PressedSprite = Load(ctx, ButtonPath(color) + "Pressed");
        var label = UiKit.Label(b.SceneObject, name + "Label", caption, 0, 0, w - 30, h - 16, fontSize, Color.White);
        label.Outline = new Color(0, 0, 0, 0.25f);
        return b;
    }

    /// <summary>A round close button for a panel's top-right corner.</summary>
    public static Button CloseButton(GameContext ctx, SceneObject parent, string name, float x, float y, Action onClick)
    {
        var b = UiKit.Button(parent, name, x, y, 100, 100, Load(ctx, ArtPaths.ButtonRound), onClick);
        b.PressedSprite = Load(ctx, ArtPaths.ButtonRoundPressed);
        UiKit.Image(b.SceneObject, name + "Icon", 0, 0, 56, 56, Load(ctx, ArtPaths.IconClose));
        Keys(parent, dismiss: b);
        return b;
    }

    /// <summary>A full-screen feature canvas, hidden and passing taps through until it is faded in.</summary>
    public static CanvasGroup FullScreenCanvas(GameContext ctx, SceneObject parent, string name, string title, string text)
    {
        var o = UiKit.Image(parent, name, 0, 0, 1080, 1920, Load(ctx, ArtPaths.PanelWhite), Blush, raycast: true);
        var group = o.AddComponent(new CanvasGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        UiKit.Image(o, name + "Header", 0, 840, 1080, 200, Load(ctx, ArtPaths.PanelHeader));
        UiKit.Label(o, name + "Title", title, 0, 840, 700, 110, 72, Color.White).Outline = new Color(0, 0, 0, 0.25f);
        Body(o, name + "Text", text, 0, 650, 860, 100, 40);
        return group;
    }

    /// <summary>
    /// A locked feature's notice over its own dimming backdrop, named after the key that unlocks the
    /// feature (the feature's controller reads the name); its OK button closes it.
    /// </summary>
    public static SceneObject LockedNotice(HubContext hub, string key, string title, string text)
    {
        var ctx = hub.Ctx;
        var bg = Backdrop(hub.Canvas, key + "Backdrop", shown: false);
        var notice = Panel(ctx, bg, key, 0, 40, 780, 560, PanelWhite, blocks: true);
        UiKit.Image(notice, key + "LockIcon", 0, 290, 140, 140, Load(ctx, ArtPaths.IconLock));
        Title(notice, key + "Title", title, 150, 700, 60);
        Body(notice, key + "Text", text, 0, 10, 660, 150, 40);
        var ok = TextButton(ctx, notice, key + "Ok", "OK", 0, -180, 300, 120, Pink, () => hub.Menu.OkForDecorAndEvent(notice), 56);
        Keys(notice, dismiss: ok, confirm: ok);
        Hide(notice);
        return notice;
    }

    public static TextLabel Title(SceneObject parent, string name, string text, float y, float width, float size = 64, Color? color = null)
    {
        var t = UiKit.Label(parent, name, text, 0, y, width, size * 1.5f, size, color ?? Berry);
        return t;
    }

    public static TextLabel Body(SceneObject parent, string name, string text, float x, float y, float w, float h, float size = 38, Color? color = null) =>
        UiKit.Label(parent, name, text, x, y, w, h, size, color ?? Plum, bold: false);

    /// <summary>A balance pill of a feature panel: the currency's icon and its number (the returned label; the pill is its parent).</summary>
    public static TextLabel BalancePill(GameContext ctx, SceneObject parent, string name, float x, float y, string icon)
    {
        var pill = UiKit.Image(parent, name, x, y, 300, 88, Load(ctx, ArtPaths.CounterBack));
        Icon(ctx, pill, name + "Icon", -120, 0, 88, 88, icon);
        return UiKit.Label(pill, name + "Text", "0", 30, 0, 200, 76, 48, Color.White);
    }

    public static void Hide(SceneObject o) => o.LocalScale = Vector3.Zero;

    /// <summary>What Esc and Enter press while this popup or panel is the topmost one shown.</summary>
    public static DialogKeys Keys(SceneObject dialog, Button? dismiss = null, Button? confirm = null, Graphic? backing = null) =>
        dialog.AddComponent(new DialogKeys { Dismiss = dismiss, Confirm = confirm, Backing = backing });
}
