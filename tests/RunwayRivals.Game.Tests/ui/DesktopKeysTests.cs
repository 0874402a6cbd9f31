/*
 * Covers what Esc, Enter and F12 do on the hub, in the judging scene and in a text field.
 * DesktopKeys.Topmost finds the dialog in front, and Dismiss is the control that closes it; the
 * tests compare that control's name before and after key presses sent through the fixture. The
 * judging tests look at the chests and the diamond total instead, and the last test covers saving
 * a look with no data folder.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Tests.Judging;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Tests.Ui;

public sealed class DesktopKeysTests
{
    /// <summary>
    /// Builds a fresh DesktopKeys for each question, so the answer depends on what the scene shows
    /// now. Null means that nothing is open to dismiss.
    /// </summary>
    private static string? TopmostDismiss(GameFixture g) => new DesktopKeys(g.Context).Topmost()?.Dismiss?.Name;

    /// <summary>
    /// The same opener can lead to two panels: with its preference unset DailySpinButton gives a
    /// notice closed by DailySpinOk, and with it set to 1 the wheel, closed by WheelClose.
    /// </summary>
    [Theory]
    [InlineData("", "AvatarButton", "ProfileClose")]
    [InlineData("", "SettingsButton", "SettingClose")]
    [InlineData("", "Country", "MapClose")]
    [InlineData("", "TaskButton", "TaskClose")]
    [InlineData("", "StudioButton", "StudioClose")]
    [InlineData("", "DailySpinButton", "DailySpinOk")]
    [InlineData("", "EventBg", "EventModeOk")]
    [InlineData("", "DecorBg", "DecorModeOk")]
    [InlineData(PrefKeys.DailySpin, "DailySpinButton", "WheelClose")]
    [InlineData(PrefKeys.EventMode, "EventBg", "EventClose")]
    [InlineData(PrefKeys.DecorMode, "DecorBg", "DecorBack")]
    public void Esc_closes_each_hub_panel_through_its_own_control_and_leaves_the_hub(string unlocked, string opener, string close)
    {
        using var g = new GameFixture();
        if (unlocked.Length > 0) g.Prefs.SetInt(unlocked, 1);
        g.Load("MainMenu").Wait(0.3f);
        // Starting from nothing open ensures that the name found after the click belongs to the
        // panel just opened.
        Assert.Null(TopmostDismiss(g));
        g.Click(opener).Wait(0.7f);
        Assert.Equal(close, TopmostDismiss(g));

        g.Key(Key.Escape).Wait(1.2f);
        Assert.Null(TopmostDismiss(g));
        Assert.Equal("MainMenu", g.Context.Scenes.Active.Name);
        Assert.True(g.Find("StartButton").ActiveInHierarchy);
        // the hub with nothing open takes Esc as nothing at all
        g.Key(Key.Escape).Wait(0.5f);
        Assert.Equal("MainMenu", g.Context.Scenes.Active.Name);
        Assert.Null(TopmostDismiss(g));
    }

    [Fact]
    public void Esc_closes_one_popup_a_press_from_the_top()
    {
        using var g = new GameFixture();
        // The avatar picker opens from inside the profile, so two popups are now stacked.
        g.Load("MainMenu").Click("AvatarButton").Wait(0.6f).Click("ProfileAvatarFrame").Wait(0.6f);
        Assert.Equal("AvatarClose", TopmostDismiss(g));
        g.Key(Key.Escape).Wait(0.6f);
        Assert.Equal("ProfileClose", TopmostDismiss(g));
        g.Key(Key.Escape).Wait(0.6f);
        Assert.Null(TopmostDismiss(g));
    }

    [Fact]
    public void Esc_puts_a_city_pins_popup_away_before_the_map()
    {
        using var g = new GameFixture();
        g.Load("MainMenu").Click("Country").Wait(0.7f);
        var london = g.Find("London");
        g.Click(london).Wait(0.3f);
        // The pin itself is the dismissing control here, so the expected name is the city's and
        // not that of a close button.
        Assert.Equal("London", TopmostDismiss(g));
        g.Key(Key.Escape).Wait(0.4f);
        // The pin's popup is hidden by scaling it to zero, while the map underneath remains the
        // next thing to close.
        Assert.Equal(0f, london.Child(1)!.LocalScale.X, 3);
        Assert.Equal("MapClose", TopmostDismiss(g));
        g.Key(Key.Escape).Wait(0.7f);
        Assert.Null(TopmostDismiss(g));
    }

    [Fact]
    public void Esc_in_the_name_field_restores_the_old_name_and_keeps_the_profile_open()
    {
        using var g = new GameFixture();
        g.Prefs.SetInt(PrefKeys.Save, 1);
        g.Prefs.SetString(PrefKeys.SaveName, "Ada");
        g.Load("MainMenu").Click("AvatarButton").Wait(0.4f).Click("EditNameButton");
        var field = g.Behaviour<MainMenu>().inputField;
        g.Type("Zed").Step();
        // Typing appends to the stored name, which shows that the edit took hold before Esc undoes
        // it.
        Assert.Equal("AdaZed", field.Text);

        g.Key(Key.Escape).Step();
        Assert.False(field.IsFocused);
        Assert.Equal("Ada", field.Text);
        Assert.Equal("Ada", g.Prefs.GetString(PrefKeys.SaveName));
        // The field used up this key press; had the press also reached the dialog, the profile
        // would be gone.
        Assert.Equal("ProfileClose", TopmostDismiss(g));
    }

    [Fact]
    public void The_F12_notice_takes_no_key_so_the_first_Esc_closes_the_panel_under_it()
    {
        using var g = new GameFixture();
        // An empty taker lets F12 run its course and raise the notice without writing a picture.
        g.Context.Platform.Window.ScreenshotTaker = _ => { };
        g.Load("MainMenu").Click("AvatarButton").Wait(0.6f);
        g.Key(Key.F12).Wait(0.2f);
        Assert.NotNull(g.FindAny("NoticeText"));

        g.Key(Key.Escape).Wait(0.7f);
        Assert.Null(TopmostDismiss(g));
        // With the profile closed, Enter has no dialog to confirm; it must neither act on the
        // notice nor leave the hub.
        g.Key(Key.Enter).Wait(0.7f);
        // the notice is still up, fading on its own time
        Assert.True(g.FindAny("NoticeCanvas").ActiveInHierarchy);
        Assert.Equal("MainMenu", g.Context.Scenes.Active.Name);
    }

    [Fact]
    public void Enter_confirms_the_topmost_dialogs_main_button_and_a_switched_off_control_takes_no_key()
    {
        using var g = new GameFixture();
        g.Load("MainMenu").Click("EventBg").Wait(0.6f);
        Assert.Equal("EventModeOk", TopmostDismiss(g));
        g.Key(Key.Enter).Wait(0.6f);
        Assert.Null(TopmostDismiss(g));

        // a control that cannot be pressed leaves its dialog open and the one below untouched
        g.Click("AvatarButton").Wait(0.6f);
        // Only the button is switched off and the panel stays open, so Topmost still names it
        // although Esc can no longer press it.
        g.Find("ProfileClose").GetComponent<Button>()!.Interactable = false;
        g.Key(Key.Escape).Wait(0.6f);
        Assert.Equal("ProfileClose", TopmostDismiss(g));
    }

    [Fact]
    public void Esc_leaves_the_reward_chest_alone_until_its_card_is_claimed_then_closes_it()
    {
        // The 10 to 30 score loses the battle, which is what brings up this chest.
        using var j = JudgingFixture.Judge(10, 30);
        var g = j.G;
        g.Host.RunUntil(() => g.FindAny("Chest").GetComponent<Animator>()!.Enabled, 10f, "the losing chest opens");
        g.Wait(2f);
        var panel = g.FindAny("ChestPanel").GetComponent<Image>()!;
        g.Key(Key.Escape).Wait(1f);
        Assert.True(panel.Enabled);
        // Before the card is claimed, Esc must neither close the panel nor pay anything out.
        Assert.Equal(0, j.Pref(PrefKeys.DiamondsBar));

        g.Click("DiamondCardFace");
        // The close counts as offered once it has grown to nearly its full size; an Esc sent
        // earlier would find nothing to press.
        g.Host.RunUntil(() => g.FindAny("ChestPanelClose").LocalScale.X >= 1.29f, 10f, "the chest offers its close");
        g.Key(Key.Escape).Wait(1f);
        Assert.False(panel.Enabled);
        Assert.Equal(25, j.Pref(PrefKeys.DiamondsBar));
    }

    [Fact]
    public void Esc_does_nothing_while_the_key_chest_must_be_opened_then_collects()
    {
        // Two keys are stored before a won battle, so the key chest is up once the scene has
        // played out.
        using var j = JudgingFixture.Judge(30, 10, p => { p.SetInt(PrefKeys.Trophies, 4); p.SetInt(PrefKeys.Keys3, 2); });
        j.PlayOut();
        var chest = j.G.FindAny("KeyChest");
        Assert.True(chest.ActiveSelf);
        // The win may already have paid diamonds, so the final check is made relative to this
        // total.
        int before = j.Pref(PrefKeys.DiamondsBar);
        j.G.Key(Key.Escape).Wait(0.5f);
        Assert.True(chest.ActiveSelf);
        Assert.Equal(before, j.Pref(PrefKeys.DiamondsBar));

        // Each of the three lock cards takes two clicks, and the wait lets one finish before the
        // next is touched.
        for (int i = 0; i < 3; i++)
        {
            j.G.Click("LockCard" + i).Click("LockCard" + i);
            j.G.Wait(2.5f);
        }
        j.G.Key(Key.Escape).Wait(0.5f);
        Assert.False(chest.ActiveSelf);
        // The three cards together are worth 350, and the total must show it once Esc has closed
        // the chest.
        Assert.Equal(before + 350, j.Pref(PrefKeys.DiamondsBar));
    }

    [Fact]
    public void Save_look_without_a_data_folder_says_so_and_writes_nothing()
    {
        using var g = new GameFixture();
        var asked = new List<LookPicture>();
        // This saver only records what it is asked to write, so an empty list shows that the look
        // was turned down before the window was involved.
        g.Context.Platform.Window.LookSaver = (_, look) => asked.Add(look);
        g.Load("MainMenu");
        var snapshot = new SceneObject("Snap").AddComponent<LookSnapshot>();
        snapshot.SavePreview();
        Assert.Empty(asked);
        Assert.Null(snapshot.LastSaved);
        Assert.Contains("could not be saved", g.Text("NoticeText"));
    }
}
