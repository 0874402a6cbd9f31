/*
 * Clicks through the settings panel on a headless game and checks that the stored switches, their
 * drawing, the audio and the opened pages agree. Switches are stored inverted: 0 means on and 1
 * means off, and a fresh profile counts as on. Most tests enter through OpenSettings and read a
 * switch with AssertSwitch. The music tests follow the one GameMusicPlayer that outlives scene
 * loads, and the page tests read which addresses the platform was asked to open.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Scenes;
using RunwayRivals.Game.Settings;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Settings;

public sealed class SettingsTests
{
    /// <summary>
    /// The switch object is named key + "B", such as SoundB, and its first child is the knob. The
    /// knob's child 0 holds the image for off and child 1 the one for on, so checking both proves
    /// that exactly one is drawn.
    /// </summary>
    private static void AssertSwitch(GameFixture g, string key, bool on)
    {
        var knob = g.Find(key + "B").Child(0)!;
        Assert.Equal(on ? Game.Settings.Settings.KnobOn : Game.Settings.Settings.KnobOff, knob.LocalPosition);
        Assert.Equal(!on, knob.Child(0)!.GetComponent<Image>()!.Enabled);
        Assert.Equal(on, knob.Child(1)!.GetComponent<Image>()!.Enabled);
    }

    /// <summary>
    /// The preset runs before the scene loads, so the switches are first drawn from the stored
    /// values. The wait lets the panel reach full size before anything is clicked, and the caller
    /// disposes the fixture.
    /// </summary>
    private static GameFixture OpenSettings(Action<PrefStore>? preset = null)
    {
        var g = new GameFixture();
        preset?.Invoke(g.Prefs);
        g.Load("MainMenu");
        g.Click("SettingsButton").Wait(0.6f);
        return g;
    }

    [Fact]
    public void FreshProfileDrawsEverySwitchOn()
    {
        using var g = OpenSettings();
        foreach (var key in new[] { "Sound", "Music", "Vibrate" }) AssertSwitch(g, key, on: true);
        Assert.Equal(1f, g.Find("SettingsBody").LocalScale.X, 3);
        // the window's banner covers the bottom strip; nothing of the panel may hide under it
        var (min, max) = CanvasExtent.Bounds(g.Find("SettingsBody"));
        // The allowed range reaches 960 up but only 810 down, which leaves a strip of 150 units
        // free at the bottom.
        Assert.True(min.Y >= -810f && max.Y <= 960f, $"the panel spans y {min.Y}..{max.Y}");

        g.Click("SettingClose").Wait(0.6f);
        // A closed panel still exists: it is scaled to zero and its backdrop image is disabled, so
        // Find keeps working on both.
        Assert.Equal(0f, g.Find("SettingsBody").LocalScale.X, 3);
        Assert.False(g.Find("SettingBScreen").GetComponent<Image>()!.Enabled);
    }

    [Fact]
    public void TheBattlesGearOpensTheSettingsAndTheirSwitchesWorkThere()
    {
        using var g = Dressup.BattleFixture.Open();
        // The gear in this scene is named "Settings", not "SettingsButton" as in the main menu, so
        // OpenSettings cannot be used here.
        g.Click("Settings").Wait(0.6f);
        Assert.Equal(1f, g.Find("SettingsBody").LocalScale.X, 3);
        g.Click("SoundB").Wait(0.6f);
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.Sound));
        AssertSwitch(g, "Sound", on: false);
        // Escape must close the panel only; the scene check at the end shows that it did not also
        // leave the battle.
        g.Host.KeyPress(Key.Escape);
        g.Wait(0.6f);
        Assert.Equal(0f, g.Find("SettingsBody").LocalScale.X, 3);
        Assert.False(g.Find("SettingBScreen").GetComponent<Image>()!.Enabled);
        Assert.Equal("DressUpMakeUp", g.Context.Scenes.Active.Name);
    }

    [Fact]
    public void StoredOffSwitchesAreDrawnOff()
    {
        // Music is left unset, which shows that each switch is drawn from its own key.
        using var g = OpenSettings(p => { p.SetInt(PrefKeys.Sound, 1); p.SetInt(PrefKeys.Vibrate, 1); });
        AssertSwitch(g, "Sound", on: false);
        AssertSwitch(g, "Music", on: true);
        AssertSwitch(g, "Vibrate", on: false);
    }

    [Fact]
    public void MusicOffStaysOffThroughSceneLoadsAndComesBack()
    {
        using var g = OpenSettings();
        // The same source is watched through all the loads below, which works because the music
        // player persists between scenes.
        var music = GameMusicPlayer.Instance!.Source!;
        Assert.True(music.IsPlaying);
        Assert.EndsWith("MainMenu", music.Clip!.Name);

        g.Click("MusicB").Wait(0.6f);
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.Music));
        Assert.False(music.IsPlaying);
        AssertSwitch(g, "Music", on: false);

        // Entering a scene must not start its track while the switch is off, neither in another
        // scene nor back in the first.
        g.Load("DressUpMakeUp");
        Assert.False(music.IsPlaying);
        g.Load("MainMenu");
        Assert.False(music.IsPlaying);

        // The reload closed the panel, so it has to be opened again before the switch can be
        // clicked.
        g.Click("SettingsButton").Wait(0.6f);
        AssertSwitch(g, "Music", on: false);
        g.Click("MusicB").Wait(0.6f);
        Assert.Equal(0, g.Prefs.GetInt(PrefKeys.Music));
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void SoundOffPausesEffectsButNotTheMusic()
    {
        using var g = OpenSettings();
        g.Click("SoundB").Wait(0.6f);
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.Sound));
        Assert.True(g.Context.Audio.Paused);
        // Switching sound off pauses the whole listener; the music plays on only because its
        // source ignores that pause.
        Assert.True(GameMusicPlayer.Instance!.Source!.IgnoreListenerPause);
        Assert.True(GameMusicPlayer.Instance.Source.IsPlaying);

        // the pause follows the stored switch across scene loads
        g.Load("MainMenu");
        Assert.True(g.Context.Audio.Paused);
        g.Click("SettingsButton").Wait(0.6f);
        g.Click("SoundB").Wait(0.6f);
        Assert.False(g.Context.Audio.Paused);
    }

    [Fact]
    public void VibrationSwitchPressedTwiceReturnsToItsFirstState()
    {
        // The stored value goes from 0 to 1 and back to 0, and the drawing has to follow each
        // time.
        using var g = OpenSettings();
        g.Click("VibrateB").Wait(0.6f);
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.Vibrate));
        AssertSwitch(g, "Vibrate", on: false);
        g.Click("VibrateB").Wait(0.6f);
        Assert.Equal(0, g.Prefs.GetInt(PrefKeys.Vibrate));
        AssertSwitch(g, "Vibrate", on: true);
    }

    [Theory]
    [InlineData("Sound")]
    [InlineData("Music")]
    [InlineData("Vibrate")]
    public void ASwitchTrackLooksDifferentOnAndOff(string key)
    {
        using var g = new GameFixture().Load("MainMenu");
        g.Click("SettingsButton").Wait(0.6f);
        // One Image is held across both clicks, so the switch must change the sprite on it and not
        // replace the object.
        var track = g.Find(key + "B").GetComponent<Image>()!;
        Assert.Equal("ToggleOn", track.Sprite!.Name);
        g.Click(key + "B").Wait(0.6f);
        Assert.Equal("ToggleOff", track.Sprite!.Name);
        g.Click(key + "B").Wait(0.6f);
        Assert.Equal("ToggleOn", track.Sprite!.Name);
    }

    /// <summary>
    /// Stored 0 leaves the audio running and 1 pauses it, yet the music must play in both cases,
    /// since the sound switch does not govern it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheStartUpScreenHasItsMusicAndObeysTheSoundSwitch(int sound, bool paused)
    {
        using var g = new GameFixture();
        // Stored before the load, because the start-up scene is expected to apply the switch by
        // itself, with no settings panel opened.
        g.Prefs.SetInt(PrefKeys.Sound, sound);
        g.Load(SceneNames.Loading);
        var music = GameMusicPlayer.Instance!.Source!;
        Assert.Equal(paused, g.Context.Audio.Paused);
        Assert.True(music.IsPlaying);
        Assert.Equal("Music/Loading", music.Clip!.Name);

        g.Host.RunUntil(() => g.Context.Scenes.Active.Name == SceneNames.MainMenu, 20, "the hub to load");
        g.Step(2);
        // The hub takes over the player from the start-up screen: the source is the same object
        // and only its clip has changed.
        Assert.Same(music, GameMusicPlayer.Instance!.Source);
        Assert.Single(g.Context.Scenes.AllObjects(true), o => o.GetComponent<GameMusicPlayer>() != null);
        Assert.Equal("Music/MainMenu", music.Clip!.Name);
    }

    [Fact]
    public void LoadingTheHubTwiceKeepsTheFirstMusicPlayerAndTimeFetcher()
    {
        using var g = new GameFixture();
        g.Load("MainMenu");
        var player = GameMusicPlayer.Instance;
        var time = RealTime.sharedInstance;
        // The hub is loaded three times in all, twice in a row and once after another scene, and
        // each load could bring in a second copy.
        g.Load("MainMenu");
        g.Load("DressUpMakeUp");
        g.Load("MainMenu");

        var all = g.Context.Scenes.AllObjects(includeInactive: true).ToList();
        // Single fails on none as well as on two, so this proves both that the first player
        // survived and that no duplicate remains, even an inactive one.
        Assert.Single(all, o => o.GetComponent<GameMusicPlayer>() != null);
        Assert.Single(all, o => o.GetComponent<RealTime>() != null);
        Assert.Same(player, GameMusicPlayer.Instance);
        Assert.Same(time, RealTime.sharedInstance);
        Assert.True(g.Context.Scenes.IsPersistent(player!.SceneObject));
    }

    /// <summary>
    /// The second row checks escaping: the space becomes %20, the ampersand %26 and the equals sign
    /// %3D, so an odd identifier stays one value and cannot add a parameter to the query.
    /// </summary>
    [Theory]
    [InlineData("RateUsButton", "com.runwayrivals.game", "https://store.example.com/store/apps/details?id=com.runwayrivals.game")]
    [InlineData("RateUsButton", "odd id&x=1", "https://store.example.com/store/apps/details?id=odd%20id%26x%3D1")]
    [InlineData("MoreGamesButton", "com.runwayrivals.game", "https://store.example.com/store/apps/developer?id=Runway%20Rivals%20Studio")]
    [InlineData("PrivacyButton", "com.runwayrivals.game", "https://runwayrivals.example.com/privacy")]
    public void OutsidePagesOpenFromTheSettings(string button, string appId, string expected)
    {
        using var g = OpenSettings();
        // Changed after the scene has loaded but before the click, so the address must be put
        // together when the button is pressed.
        g.Context.Platform.ApplicationIdentifier = appId;
        g.Click(button);
        Assert.Equal(expected, Assert.Single(g.Context.Platform.OpenedUrls));
    }

    [Fact]
    public void PageAddressesComeFromTheSettings()
    {
        // The base address ends in a slash, and the expected results show that it is joined to the
        // page path without a second one.
        var pages = new GameSettings { StoreBaseAddress = "https://store.test/", DeveloperName = "Maker", PrivacyPolicyAddress = "https://maker.test/p" };
        using var g = new GameFixture(options: new GameSetupOptions { Settings = pages });
        g.Load("MainMenu").Click("SettingsButton").Wait(0.6f);
        g.Click("RateUsButton").Click("MoreGamesButton").Click("PrivacyButton");
        // The addresses are compared in the order of the clicks, one per click.
        Assert.Equal(new[]
        {
            "https://store.test/store/apps/details?id=com.runwayrivals.game",
            "https://store.test/store/apps/developer?id=Maker",
            "https://maker.test/p",
        }, g.Context.Platform.OpenedUrls);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_page_no_browser_could_open_is_told_to_the_player(bool opened, bool told)
    {
        using var g = OpenSettings();
        // The test holds the opener's answer back, so the moments before and after it can be
        // checked separately. While the task is pending, no notice may appear, however many frames
        // pass.
        var answer = new TaskCompletionSource<bool>();
        g.Context.Platform.UrlOpener = _ => answer.Task;
        g.Click("PrivacyButton").Step(3);
        Assert.Throws<InvalidOperationException>(() => g.Find("NoticeCanvas"));

        // the opener answers on a worker, a moment later
        answer.SetResult(opened);
        // One step after the answer is enough for the game to pick up the result and, on failure,
        // build the notice.
        g.Step();
        if (!told)
        {
            Assert.Throws<InvalidOperationException>(() => g.Find("NoticeCanvas"));
            return;
        }
        // The notice has to carry both the reason and the address of the page that did not open.
        var text = g.Find("NoticeText").GetComponent<TextLabel>()!.Text;
        Assert.Contains("No web browser was found", text, StringComparison.Ordinal);
        Assert.Contains("runwayrivals.example.com/privacy", text, StringComparison.Ordinal);
    }
}
