using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Settings;
using RunwayRivals.Game.State;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>The settings panel: three switches named after their keys plus "B", and the outside pages.</summary>
internal static class SettingsPanelBuilder
{
    public static Settings.Settings Build(HubContext hub, Button opener)
    {
        var ctx = hub.Ctx;
        var settings = new SceneObject("Settings", hub.Canvas).AddComponent<Settings.Settings>();

        var screen = Backdrop(hub.Canvas, "SettingBScreen", shown: false);
        var body = Panel(ctx, screen, "SettingsBody", 0, 0, 880, 1300, PanelWhite, blocks: true);
        Title(body, "SettingsTitle", "SETTINGS", 500, 600, 64);

        Row(ctx, body, PrefKeys.Sound, "Sound", ArtPaths.IconSound, 320, () => settings.Sound(PrefKeys.Sound));
        Row(ctx, body, PrefKeys.Music, "Music", ArtPaths.IconMusic, 170, () => settings.Music(PrefKeys.Music));
        Row(ctx, body, PrefKeys.Vibrate, "Vibration", ArtPaths.IconVibrate, 20, () => settings.Vibration(PrefKeys.Vibrate));

        FewerAdsRow(ctx, body, -130);

        TextButton(ctx, body, "RateUsButton", "RATE US", 0, -300, 560, 110, Pink, () => settings.RateUs(), 46);
        TextButton(ctx, body, "PrivacyButton", "PRIVACY POLICY", 0, -430, 560, 110, Lilac, () => settings.PrivacyPolicy(), 42);
        TextButton(ctx, body, "MoreGamesButton", "MORE GAMES", 0, -560, 560, 110, Teal, () => settings.MoreGames(), 46);
        CloseButton(ctx, body, "SettingClose", 390, 540, () => settings.SettingOffButton());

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
