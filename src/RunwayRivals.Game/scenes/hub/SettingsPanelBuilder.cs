using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Settings;
using RunwayRivals.Game.State;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>The settings panel: three switches named after their keys plus "B", and the outside pages.</summary>
internal static class SettingsPanelBuilder
{
    /// <summary>The panel on <paramref name="canvas"/> (the hub's or the battle's), opened by <paramref name="opener"/>.</summary>
    public static Settings.Settings Build(GameContext ctx, SceneObject canvas, Button opener)
    {
        var settings = new SceneObject("SettingsPanel", canvas).AddComponent<Settings.Settings>();

        var screen = Backdrop(canvas, "SettingBScreen", shown: false);
        // the panel keeps clear of the banner's strip along the bottom edge; its origin stays the canvas's centre
        var body = Panel(ctx, screen, "SettingsBody", 0, 0, 900, BodyTop - BodyBottom, PanelWhite, blocks: true);
        body.Pivot = new System.Numerics.Vector2(0.5f, -BodyBottom / (BodyTop - BodyBottom));
        Title(body, "SettingsTitle", "SETTINGS", 790, 600, 64);

        Row(ctx, body, PrefKeys.Sound, "Sound", ArtPaths.IconSound, 640, () => settings.Sound(PrefKeys.Sound));
        Row(ctx, body, PrefKeys.Music, "Music", ArtPaths.IconMusic, 500, () => settings.Music(PrefKeys.Music));
        Row(ctx, body, PrefKeys.Vibrate, "Vibration", ArtPaths.IconVibrate, 360, () => settings.Vibration(PrefKeys.Vibrate));

        FewerAdsRow(ctx, body, 220);

        settings.SoundLevelSlider = Level(ctx, body, "SoundVolume", "Sounds", 55, settings.SoundLevel);
        settings.MusicLevelSlider = Level(ctx, body, "MusicVolume", "Music", -30, settings.MusicLevel);

        var full = TextButton(ctx, body, "FullscreenButton", "FULLSCREEN", -190, -145, 360, 110, Teal, () => settings.FullscreenButton(), 40);
        settings.FullscreenCaption = full.SceneObject.GetComponentInChildren<TextLabel>()!;
        TextButton(ctx, body, "WindowSizeButton", "RESET SIZE", 190, -145, 360, 110, Lilac, () => settings.ResetWindowSize(), 40);

        TextButton(ctx, body, "RateUsButton", "RATE US", 0, -265, 560, 100, Pink, () => settings.RateUs(), 46);
        TextButton(ctx, body, "PrivacyButton", "PRIVACY POLICY", 0, -377, 560, 100, Lilac, () => settings.PrivacyPolicy(), 42);
        TextButton(ctx, body, "MoreGamesButton", "MORE GAMES", 0, -489, 560, 100, Teal, () => settings.MoreGames(), 46);

        var keys = UiKit.Image(body, "KeyboardPanel", 0, -670, 800, 240, Load(ctx, ArtPaths.PanelInset));
        // the lines sit a little high, so the last one keeps off the box's bottom edge
        UiKit.Label(keys, "KeysTitle", "KEYS", 0, 92, 700, 46, 36, Berry);
        Body(keys, "KeysText", KeysText, 0, -12, 740, 160, 24);
        CloseButton(ctx, body, "SettingClose", 400, 830, () => settings.SettingOffButton());

        Hide(body);
        settings.SettingBScreen = screen;
        opener.OnClick.AddListener(() => settings.SettingOnButton());
        return settings;
    }

    /// <summary>"Fewer ads": a switch kept in settings.json, so it lives beside the profile's three.</summary>
    private static void FewerAdsRow(GameContext ctx, SceneObject body, float y)
    {
        FewerAdsSwitch? flip = null;
        var track = Row(ctx, body, "FewerAds", "Fewer ads", ArtPaths.IconVideo, y, () => flip?.Flip());
        flip = track.AddComponent(new FewerAdsSwitch { knob = track.Child(0)! });
        UiKit.Label(body, "FewerAdsNote", "No banners or breaks; videos that unlock items stay.", 0, y - 90, 760, 50, 30, Plum, bold: false);
    }

    /// <summary>The panel's top and bottom edges on the canvas.</summary>
    public const float BodyTop = 890f, BodyBottom = Battle.BattleKit.AboveBanner;

    public const string KeysText =
        "Esc closes the top panel or popup\nEnter presses its main button\nF11 or Alt+Enter: fullscreen\nF12 saves a picture of the window\nCtrl+Z takes back a makeup stroke";

    /// <summary>A level from 0 to 1: a caption, a bar that fills with the value and a knob at its end.</summary>
    private static Slider Level(GameContext ctx, SceneObject body, string name, string caption, float y, Action<float> changed)
    {
        UiKit.Label(body, name + "Caption", caption, -270, y, 240, 70, 38, Plum, TextAlignment.Left, bold: false);
        var track = UiKit.Image(body, name, 110, y, 520, 40, Load(ctx, ArtPaths.BarBack), Color.White, raycast: true);
        var fill = UiKit.FilledImage(track, name + "Fill", 0, 0, 520, 40, Load(ctx, ArtPaths.BarFill), Color.White, 1f);
        // the switches' knob, so a player sees where the level stands and has something to grab
        var handle = UiKit.Image(track, name + "Handle", 260, 0, 72, 72, Load(ctx, ArtPaths.ToggleKnob), Color.White);
        var slider = track.AddComponent(new Slider { MinValue = 0, MaxValue = 1, FillRect = fill.SceneObject, HandleRect = handle });
        slider.OnValueChanged.AddListener(changed);
        return slider;
    }

    /// <summary>A row with its switch: child 0 the knob, whose child 0 shows off and child 1 on.</summary>
    private static SceneObject Row(GameContext ctx, SceneObject body, string key, string caption, string iconPath, float y, Action onClick)
    {
        var row = UiKit.Image(body, key + "Row", 0, y, 760, 130, Load(ctx, ArtPaths.PanelInset));
        UiKit.Image(row, key + "Icon", -310, 0, 86, 86, Load(ctx, iconPath));
        UiKit.Label(row, key + "Caption", caption, -90, 0, 340, 90, 46, Plum, TextAlignment.Left);

        // the track says ON or OFF on the side the knob leaves free
        var onTrack = Load(ctx, ArtPaths.ToggleOn);
        var track = UiKit.Button(row, key + "B", 250, 0, 200, 96, onTrack, onClick).SceneObject;
        var knob = UiKit.Node(track, key + "Knob", 45, 0, 84, 84);
        var knobSprite = Load(ctx, ArtPaths.ToggleKnob);
        var off = UiKit.Image(knob, key + "KnobOff", 0, 0, 84, 84, knobSprite, Color.Hex("#E4DCE1"));
        var on = UiKit.Image(knob, key + "KnobOn", 0, 0, 84, 84, knobSprite);
        off.GetComponent<Image>()!.Enabled = false;
        track.AddComponent(new SwitchTrack
        {
            track = track.GetComponent<Image>()!, knobOn = on.GetComponent<Image>()!, onSprite = onTrack, offSprite = Load(ctx, ArtPaths.ToggleOff),
        });
        return track;
    }
}
