/*
 * Runs the settings panel, keeping its switches in Prefs and its volume levels in the GameSettings
 * service. A switch is stored as 0 for on and 1 for off; a tap reads the stored value, applies the
 * opposite to the audio where there is any, then stores it and slides the knob. Slider moves
 * replace the GameSettings service at once, and closing the panel triggers the save. The remaining
 * buttons act on the window or open pages whose addresses come from GameSettings.
 */
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Settings;

/// <summary>The settings panel: sound, music and vibration switches and the three outside pages.</summary>
public sealed class Settings : Behaviour
{
    /// <summary>
    /// Local positions, 90 units apart, shared with FewerAdsSwitch so its knob travels the same
    /// distance.
    /// </summary>
    public static readonly Vector3 KnobOn = new(45, 0, 0);
    public static readonly Vector3 KnobOff = new(-45, 0, 0);

    /// <summary>Backdrop image; child 0 is the panel body.</summary>
    public SceneObject SettingBScreen = null!;

    /// <summary>
    /// Looked up on each use, so it follows every replacement made through SetService; with no
    /// service registered, callers get a fresh object with default values.
    /// </summary>
    private GameSettings Pages => Context.TryService<GameSettings>() ?? new GameSettings();

    public Slider? SoundLevelSlider, MusicLevelSlider;
    public TextLabel? FullscreenCaption;
    private bool _levelsChanged;

    /// <summary>
    /// The sliders are set without notifying, so showing the saved levels does not count as the
    /// player changing them.
    /// </summary>
    protected override void Awake()
    {
        SoundLevelSlider?.SetValueWithoutNotify((float)Pages.SoundVolume);
        MusicLevelSlider?.SetValueWithoutNotify((float)Pages.MusicVolume);
        ShowFullscreen();
        DrawSwitch("Sound");
        DrawSwitch("Music");
        DrawSwitch("Vibrate");
    }

    /// <summary>
    /// Puts the knob in place at once, with no slide, for the first showing. A stored value other
    /// than 0 or 1 leaves the knob as it was built, and a switch that is not found is skipped.
    /// </summary>
    private void DrawSwitch(string key)
    {
        var knob = Knob(key);
        if (knob == null) return;
        switch (Prefs.GetInt(key))
        {
            case 1:
                knob.LocalPosition = KnobOff;
                ShowKnobImages(knob, off: true);
                break;
            case 0:
                knob.LocalPosition = KnobOn;
                ShowKnobImages(knob, off: false);
                break;
        }
    }

    /// <summary>The knob of the switch named key + "B", found among the panel's objects (active or not).</summary>
    private SceneObject? Knob(string key)
    {
        var name = key + "B";
        var sw = SceneObject.Find(name) ?? SettingBScreen?.FindChild(name);
        return sw?.Child(0);
    }

    /// <summary>
    /// Switches the images' Enabled flags and leaves the objects active. SwitchTrack picks its
    /// picture from such a flag every frame, so the track follows without being told.
    /// </summary>
    internal static void ShowKnobImages(SceneObject knob, bool off)
    {
        if (knob.Child(0)?.GetComponent<Image>() is { } offImage) offImage.Enabled = off;
        if (knob.Child(1)?.GetComponent<Image>() is { } onImage) onImage.Enabled = !off;
    }

    public void SettingOnButton()
    {
        // F11 may have switched it since the panel was last open
        ShowFullscreen();
        if (SettingBScreen.GetComponent<Image>() is { } backdrop) backdrop.Enabled = true;
        SettingBScreen.Child(0)?.TweenScale(1f, 0.5f).SetEase(Ease.OutBack);
    }

    public void SettingOffButton()
    {
        // the levels move with every step of a drag; the file is written once, as the panel closes
        if (_levelsChanged) GameSettings.Change(Context, s => s);
        // The identity change above is enough because the level handlers have already put the new
        // values in the service.
        _levelsChanged = false;
        SettingBScreen.Child(0)?.TweenScale(0f, 0.5f).SetEase(Ease.InBack);
        // Waits the same 0.5 seconds as the shrinking body, so the backdrop stays until the body
        // is gone.
        Invoke(() => { if (SettingBScreen.GetComponent<Image>() is { } backdrop) backdrop.Enabled = false; }, 0.5f);
    }

    /// <summary>
    /// Branches on the value from before the tap: a stored 0 means sound was on, so audio is paused
    /// and MovementOn stores 1. The music plays on, since its source ignores the listener pause.
    /// </summary>
    public void Sound(string All)
    {
        switch (Prefs.GetInt(All))
        {
            case 1:
                Context.Audio.Paused = false;
                MovementOff(All);
                break;
            case 0:
                Context.Audio.Paused = true;
                MovementOn(All);
                break;
        }
    }

    /// <summary>
    /// With no player object the sound calls are skipped but the choice is still stored, and
    /// GameMusicPlayer reads it on the next scene load.
    /// </summary>
    public void Music(string All)
    {
        var player = SceneObject.Find(GameMusicPlayer.ObjectName)?.GetComponent<AudioSource>();
        switch (Prefs.GetInt(All))
        {
            case 1:
                player?.Play();
                MovementOff(All);
                break;
            case 0:
                player?.Stop();
                MovementOn(All);
                break;
        }
    }

    public void Vibration(string All)
    {
        switch (Prefs.GetInt(All))
        {
            case 1: MovementOff(All); break;
            case 0: MovementOn(All); break;
        }
    }

    /// <summary>Turns the setting on (0) and slides its knob right.</summary>
    public void MovementOff(string All)
    {
        // Stored before the knob is looked up, so the setting changes even when the switch cannot
        // be found.
        Prefs.SetInt(All, 0);
        var knob = Knob(All);
        if (knob == null) return;
        knob.TweenLocalPosition(KnobOn, 0.5f);
        ShowKnobImages(knob, off: false);
    }

    /// <summary>Turns the setting off (1) and slides its knob left.</summary>
    public void MovementOn(string All)
    {
        Prefs.SetInt(All, 1);
        var knob = Knob(All);
        if (knob == null) return;
        knob.TweenLocalPosition(KnobOff, 0.5f);
        ShowKnobImages(knob, off: true);
    }

    /// <summary>
    /// Stores the volume read back from the audio rather than the raw level, so the settings match
    /// what the audio kept. Only the service is replaced here, since this can run many times in one
    /// drag.
    /// </summary>
    public void SoundLevel(float level)
    {
        Context.Audio.SoundVolume = level;
        Context.SetService(Pages with { SoundVolume = Context.Audio.SoundVolume });
        _levelsChanged = true;
    }

    public void MusicLevel(float level)
    {
        Context.Audio.MusicVolume = level;
        Context.SetService(Pages with { MusicVolume = Context.Audio.MusicVolume });
        _levelsChanged = true;
    }

    public void FullscreenButton()
    {
        Context.Platform.Window.ToggleFullscreen();
        ShowFullscreen();
    }

    private void ShowFullscreen()
    {
        // The caption names the mode a press would switch to, not the current one.
        if (FullscreenCaption != null) FullscreenCaption.Text = Context.Platform.Window.IsFullscreen ? "WINDOW" : "FULLSCREEN";
    }

    public void ResetWindowSize() => Context.Platform.Window.ResetSize();

    public void RateUs() => Context.Platform.OpenUrl(GamePage(Pages, Context.Platform.ApplicationIdentifier));

    public void PrivacyPolicy() => Context.Platform.OpenUrl(Pages.PrivacyPolicyAddress);

    public void MoreGames() => Context.Platform.OpenUrl(DeveloperPage(Pages));

    /// <summary>The game's own store page; the identifier is escaped so it can only ever be the query's value.</summary>
    public static string GamePage(GameSettings pages, string applicationIdentifier) =>
        $"{pages.StoreBaseAddress.TrimEnd('/')}/store/apps/details?id={Uri.EscapeDataString(applicationIdentifier ?? "")}";

    /// <summary>
    /// Trimming the slash lets the base address end with or without one. A developer name of "A B"
    /// becomes id=A%20B, and a null name gives an empty id.
    /// </summary>
    public static string DeveloperPage(GameSettings pages) =>
        $"{pages.StoreBaseAddress.TrimEnd('/')}/store/apps/developer?id={Uri.EscapeDataString(pages.DeveloperName ?? "")}";
}
