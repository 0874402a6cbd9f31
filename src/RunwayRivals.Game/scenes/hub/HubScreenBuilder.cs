/*
 * Lays out the hub's screen under the hub canvas and wires it to the two shared behaviours,
 * MainMenu and MapScript. Build places the models, then the two button columns, the play button
 * and last the pointers, so later pieces draw over earlier ones. Along the way it writes the
 * objects those behaviours need into their fields, so both must exist before it runs. The
 * HubScreen it returns carries the buttons to the builders that bind them, so it has to run before
 * those builders.
 */
using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Settings;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>The hub's own screen: the model on her stage, the feature buttons, the play button and the first-time pointers.</summary>
internal static class HubScreenBuilder
{
    /// <summary>
    /// Half the screen is 540 wide, so a 170 button centred at 420 ends at 505 and its 200 wide
    /// caption at 520, still inside the edge.
    /// </summary>
    private const float LeftX = -420, RightX = 420;

    /// <summary>Where the hub's models stand and how tall their frame is drawn.</summary>
    private const float ModelFeetY = -413, ModelHeight = 926;

    private const int FriendTone = 4;

    private static readonly string[] PlayerLook =
    {
        "Blushon/BlushonD2", "Lipstick/LipstickD1", "Eyeball/EyeballD3", "Eyelashes/EyelashesD4", "ShoesC/ShoesD8", "DressC/EveningD2",
        "NecklaceC/NecklaceD11", "Hair/HairD6", "EarringsC/EarringsD4", "BagsC/BagsD8",
    };

    private static readonly string[] FriendLook =
    {
        "Blushon/BlushonD11", "Lipstick/LipstickD10", "Eyeball/EyeballD1", "Eyelashes/EyelashesD1", "ShoesC/ShoesD3", "DressC/BeachD1",
        "NecklaceC/NecklaceD1", "Hair/HairD1", "EarringsC/EarringsD3", "BagsC/BagsD7",
    };

    public static HubScreen Build(HubContext hub)
    {
        var ctx = hub.Ctx;
        var screen = UiKit.Node(hub.Canvas, "HubScreen", 0, 0, 1080, 1920);

        // the player's model in her chosen tone and a friend beside her, both breathing and blinking
        var models = UiKit.Node(screen, "HubModel", 0, 40, 760, 930);
        // The tone is read from the preferences once, here; a later change has to go through the
        // returned figure.
        var player = ModelFigureBuilder.Build(ctx, models, "HubModelPlayer", -175, ModelFeetY, ModelHeight, ModelTones.Player(ctx.Prefs), PlayerLook);
        ModelFigureBuilder.Build(ctx, models, "HubModelFriend", 175, ModelFeetY, ModelHeight, FriendTone, FriendLook);

        // left column: map (the current city), wheel, tasks
        var country = FeatureButton(ctx, screen, "Country", LeftX, 470, Teal);
        // The map needs no button from this record, so its click is bound here and Country is left
        // out of the result.
        country.OnClick.AddListener(() => hub.Map.MapOpen());
        hub.Map.countryImage = UiKit.Image(country.SceneObject, "CountryImage", 0, 12, 130, 130, Load(ctx, ArtPaths.IconMap)).GetComponent<Image>()!;
        Caption(country.SceneObject, "CountryLabel", "MAP");

        // The wheel picture is itself the button's face, so this one skips FeatureButton and its
        // coloured backing but keeps the same 170 size and locked tint.
        var spin = UiKit.Button(screen, "DailySpinButton", LeftX, 250, 170, 170, Load(ctx, ArtPaths.IconWheel), null, LockedTint);
        LockBadge(ctx, spin.SceneObject, "DailySpinLock");
        Caption(spin.SceneObject, "DailySpinLabel", "WHEEL");
        hub.Map.dailySpin = spin.SceneObject;

        var tasks = FeatureButton(ctx, screen, "TaskButton", LeftX, 30, Lilac);
        Icon(ctx, tasks.SceneObject, "TaskIcon", 0, 12, 110, 110, ArtPaths.IconTasks);
        Caption(tasks.SceneObject, "TaskLabel", "TASKS");

        // right column: events and decoration, locked until the road opens them
        var events = FeatureButton(ctx, screen, "EventBg", RightX, 470, Pink, locked: true);
        Icon(ctx, events.SceneObject, "EventIcon", 0, 12, 110, 110, ArtPaths.IconEvent, LockedTint);
        LockBadge(ctx, events.SceneObject, "EventLock");
        Caption(events.SceneObject, "EventLabel", "EVENTS");

        var decor = FeatureButton(ctx, screen, "DecorBg", RightX, 250, Gold, locked: true);
        Icon(ctx, decor.SceneObject, "DecorIcon", 0, 12, 110, 110, ArtPaths.IconDecor, LockedTint);
        LockBadge(ctx, decor.SceneObject, "DecorLock");
        Caption(decor.SceneObject, "DecorLabel", "DECOR");

        // play: the matching screen binds the press; the swell on press and release is the hub's
        hub.Menu.startGlow = UiKit.Image(screen, "StartBg", 0, -610, 560, 220, Load(ctx, ArtPaths.Glow), Gold.WithAlpha(0.55f));
        var start = UiKit.Button(screen, "StartButton", 0, -610, 460, 170, Load(ctx, ButtonPath(Pink)));
        hub.Menu.startButton = start.SceneObject;
        // The pressed picture's path is the normal one plus "Pressed", so the two pieces of art
        // must keep matching names.
        start.PressedSprite = Load(ctx, ButtonPath(Pink) + "Pressed");
        UiKit.Label(start.SceneObject, "StartButtonLabel", "PLAY", 0, 0, 430, 154, 84, Color.White).Outline = new Color(0, 0, 0, 0.25f);
        start.SceneObject.AddComponent<CustomButton>();
        var trigger = start.SceneObject.AddComponent<EventTrigger>();
        trigger.On(EventTriggerType.PointerDown).AddListener(_ => hub.Menu.ScaleUp());
        trigger.On(EventTriggerType.PointerUp).AddListener(_ => hub.Menu.ScaleDown());

        // first-time pointers
        hub.Map.Indication = Pointer(ctx, screen, "Indication", country.SceneObject);
        hub.Map.taskInd = Pointer(ctx, screen, "TaskIndicator", tasks.SceneObject);
        hub.Map.eventInd = Pointer(ctx, screen, "EventIndicator", events.SceneObject);
        hub.Map.decorInd = Pointer(ctx, screen, "DecorIndicator", decor.SceneObject);

        hub.Map.buttonSound = UiKit.Sound(screen, "PinSound", ctx.Resources.Load<AudioClip>(SoundPaths.PopupOpen));
        return new HubScreen(screen, spin, tasks, events, decor, start, player);
    }

    /// <summary>A round feature button in the palette's colour; a locked one is greyed until the map opens it.</summary>
    public static Button FeatureButton(GameContext ctx, SceneObject parent, string name, float x, float y, Color color, bool locked = false)
    {
        // The locked flag only picks the tint; the caller adds the badge and tints the icon.
        var b = UiKit.Button(parent, name, x, y, 170, 170, Load(ctx, ButtonPath(color)), null, locked ? LockedTint : Color.White);
        b.SceneObject.AddComponent<CustomButton>();
        return b;
    }

    /// <summary>
    /// Centred at 58 and 64 wide, the badge reaches 90, 5 units past the button's top right corner.
    /// </summary>
    private static void LockBadge(GameContext ctx, SceneObject parent, string name) =>
        UiKit.Image(parent, name, 58, 58, 64, 64, Load(ctx, ArtPaths.IconLock));

    public static void Caption(SceneObject parent, string name, string text)
    {
        // The label spans -136 to -88, just under the button's edge at -85; rows 220 apart leave
        // no room for a lower caption.
        var l = UiKit.Label(parent, name, text, 0, -112, 200, 48, 34, Plum);
        l.Outline = new Color(1, 1, 1, 0.85f);
    }

    /// <summary>A hand bobbing beside a button; inactive until the guidance shows it.</summary>
    private static SceneObject Pointer(GameContext ctx, SceneObject parent, string name, SceneObject target)
    {
        // Copied once, so a button moved later leaves its hand behind; both must share a parent
        // for the coordinates to agree.
        var p = target.LocalPosition;
        // Puts the hand on the button's inner side: Country at (-420, 470) gives side 1 and a hand
        // at (-310, 400), Events at 420 gives -1 and (310, 400).
        float side = p.X < 0 ? 1 : -1;
        var o = UiKit.Node(parent, name, p.X + side * 110, p.Y - 70, 110, 110);
        var hand = UiKit.Image(o, name + "Hand", 0, 0, 110, 110, Load(ctx, ArtPaths.IconHand));
        // Only the inner picture moves, 22 units toward the button and up, then back, without end;
        // the outer node keeps the resting place and is what gets switched on and off.
        hand.TweenLocalPosition(new Vector3(-side * 22, 22, 0), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        o.SetActive(false);
        return o;
    }
}
