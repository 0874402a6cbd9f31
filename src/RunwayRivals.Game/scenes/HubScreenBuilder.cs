/*
 * Lays out the hub's main screen under one HubScreen node and hands MapScript the objects it works
 * with: the wheel button, four pointers and a sound. The map and play buttons get their actions
 * here. The wheel, task, event and decoration buttons are made without one, and
 * LockedNoticesBuilder later finds them by name and adds it, so this Build has to run first and
 * those names must match. Helpers supply the shared button, lock badge, caption and pointer
 * shapes, with drawn substitutes for some missing pictures.
 */
using RunwayRivals.Art;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Settings;
using RunwayRivals.Game.State;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes;

/// <summary>The hub's own screen: the model on her stage, the feature buttons, the play button and the first-time pointers.</summary>
internal static class HubScreenBuilder
{
    /// <summary>
    /// Column centres on a 1080 wide canvas: a 170 wide button at 420 reaches 505, which leaves 35
    /// units to the edge at 540.
    /// </summary>
    private const float LeftX = -420, RightX = 420;

    public static void Build(HubParts hub)
    {
        var ctx = hub.Ctx;
        var screen = UiKit.Node(hub.Canvas, "HubScreen", 0, 0, 1080, 1920);

        Icon(ctx, screen, "HubModel", 0, 40, 760, 930, ArtPaths.LoadingCharacters);

        // left column: map (the current city), wheel, tasks
        var country = FeatureButton(ctx, screen, "Country", LeftX, 470, Teal, () => hub.Map.MapOpen());
        var city = UiKit.Image(country, "CountryImage", 0, 12, 130, 130, Load(ctx, ArtPaths.IconMap), Color.White);
        // Without the map picture the image would be a plain white square, so it gets a pale blue
        // instead.
        if (city.GetComponent<Image>()!.Sprite == null) city.GetComponent<Image>()!.Color = Color.Hex("#8FE3EE");
        Caption(country, "CountryLabel", "MAP");

        // Built directly rather than through FeatureButton because the wheel picture is itself the
        // button face; the round button stands in when that picture is missing.
        var spin = UiKit.Button(screen, "DailySpinButton", LeftX, 250, 170, 170, Load(ctx, ArtPaths.IconWheel), null, LockedTint).SceneObject;
        if (spin.GetComponent<Image>()!.Sprite == null) spin.GetComponent<Image>()!.Sprite = Load(ctx, ArtPaths.ButtonRound);
        LockBadge(ctx, spin, "DailySpinLock");
        Caption(spin, "DailySpinLabel", "WHEEL");
        hub.Map.dailySpin = spin;

        var tasks = FeatureButton(ctx, screen, "TaskButton", LeftX, 30, Lilac, null);
        Icon(ctx, tasks, "TaskIcon", 0, 12, 110, 110, ArtPaths.IconTasks);
        Caption(tasks, "TaskLabel", "TASKS");

        // right column: events and decoration, locked until the road opens them
        var events = FeatureButton(ctx, screen, "EventBg", RightX, 470, Pink, null, locked: true);
        Icon(ctx, events, "EventIcon", 0, 12, 110, 110, ArtPaths.IconEvent, LockedTint);
        LockBadge(ctx, events, "EventLock");
        Caption(events, "EventLabel", "EVENTS");

        var decor = FeatureButton(ctx, screen, "DecorBg", RightX, 250, Gold, null, locked: true);
        Icon(ctx, decor, "DecorIcon", 0, 12, 110, 110, ArtPaths.IconDecor, LockedTint);
        LockBadge(ctx, decor, "DecorLock");
        Caption(decor, "DecorLabel", "DECOR");

        // play
        var startBg = UiKit.Image(screen, "StartBg", 0, -610, 560, 220, Load(ctx, ArtPaths.Glow), Gold.WithAlpha(0.55f));
        // BlackScreen is read when the button is pressed, not now, so it may be set after this
        // Build but must be set before the first press.
        var start = TextButton(ctx, screen, "StartButton", "PLAY", 0, -610, 460, 170, Pink, () => hub.Menu.MatchingScreen(hub.BlackScreen!), 84);
        start.SceneObject.AddComponent<CustomButton>();
        // Press feedback hangs on pointer down and up, separate from the click that starts
        // matching.
        var trigger = start.SceneObject.AddComponent<EventTrigger>();
        trigger.On(EventTriggerType.PointerDown).AddListener(_ => hub.Menu.ScaleUp());
        trigger.On(EventTriggerType.PointerUp).AddListener(_ => hub.Menu.ScaleDown());
        _ = startBg;

        // first-time pointers
        hub.Map.Indication = Pointer(ctx, screen, "Indication", country);
        hub.Map.taskInd = Pointer(ctx, screen, "TaskIndicator", tasks);
        hub.Map.eventInd = Pointer(ctx, screen, "EventIndicator", events);
        hub.Map.decorInd = Pointer(ctx, screen, "DecorIndicator", decor);

        hub.Map.buttonSound = UiKit.Sound(screen, "PinSound", ctx.Resources.Load<AudioClip>(SoundPaths.PopupOpen));
    }

    /// <summary>
    /// The colour picks both the button picture and its tint. Locked only multiplies in the grey
    /// LockedTint; the button still takes clicks, which is how a locked feature can show its
    /// notice.
    /// </summary>
    private static SceneObject FeatureButton(GameContext ctx, SceneObject parent, string name, float x, float y, Color color, Action? onClick, bool locked = false)
    {
        var sprite = Load(ctx, ButtonPath(color));
        var b = UiKit.Button(parent, name, x, y, 170, 170, sprite, onClick, locked ? Tint(sprite, color) * LockedTint : Tint(sprite, color));
        b.SceneObject.AddComponent<CustomButton>();
        return b.SceneObject;
    }

    /// <summary>
    /// Centred at 58 with a size of 64, the badge spans 26 to 90, so it overhangs the corner of a
    /// 170 wide button (edge at 85) by 5 units.
    /// </summary>
    private static void LockBadge(GameContext ctx, SceneObject parent, string name)
    {
        var sprite = Load(ctx, ArtPaths.IconLock);
        var o = UiKit.Image(parent, name, 58, 58, 64, 64, sprite ?? Load(ctx, ArtPaths.ButtonRound), sprite != null ? Color.White : Plum);
        if (sprite == null) UiKit.Label(o, name + "Mark", "?", 0, 0, 60, 60, 40, Color.White);
    }

    /// <summary>
    /// The 48 high caption at -112 spans -88 to -136, just below the button's bottom edge at -85.
    /// With rows 220 apart it fills the gap to the next button, so closer rows would overlap.
    /// </summary>
    private static void Caption(SceneObject parent, string name, string text)
    {
        var l = UiKit.Label(parent, name, text, 0, -112, 200, 48, 34, Plum);
        l.Outline = new Color(1, 1, 1, 0.85f);
    }

    /// <summary>A hand bobbing beside a button; inactive until the guidance shows it.</summary>
    private static SceneObject Pointer(GameContext ctx, SceneObject parent, string name, SceneObject target)
    {
        var p = target.LocalPosition;
        // The hand sits on the side facing the screen's middle. For the map button at (-420, 470)
        // side is 1 and the node lands at (-310, 400); a right-column button mirrors this.
        float side = p.X < 0 ? 1 : -1;
        var o = UiKit.Node(parent, name, p.X + side * 110, p.Y - 70, 110, 110);
        var sprite = Load(ctx, ArtPaths.IconHand);
        var hand = UiKit.Image(o, name + "Hand", 0, 0, 110, 110, sprite ?? Load(ctx, ArtPaths.ButtonRound), sprite != null ? Color.White : Gold);
        if (sprite == null) UiKit.Label(hand, name + "Mark", "!", 0, 0, 100, 100, 64, Plum);
        // Only the inner hand moves, 22 units up and toward the button and back without end, so
        // the outer node keeps its place and can be switched on and off as a whole.
        hand.TweenLocalPosition(new Vector3(-side * 22, 22, 0), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        o.SetActive(false);
        return o;
    }
}
