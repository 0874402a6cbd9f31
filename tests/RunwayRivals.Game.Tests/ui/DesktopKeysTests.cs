using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Tests.Ui;

public sealed class DesktopKeysTests
{
    private static string? TopmostDismiss(GameFixture g) => new DesktopKeys(g.Context).Topmost()?.Dismiss?.Name;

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
        g.Load("MainMenu").Click("AvatarButton").Wait(0.6f).Click("ProfileAvatarFrame").Wait(0.6f);
        Assert.Equal("AvatarClose", TopmostDismiss(g));
        g.Key(Key.Escape).Wait(0.6f);
        Assert.Equal("ProfileClose", TopmostDismiss(g));
        g.Key(Key.Escape).Wait(0.6f);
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
        Assert.Equal("AdaZed", field.Text);

        g.Key(Key.Escape).Step();
        Assert.False(field.IsFocused);
        Assert.Equal("Ada", field.Text);
        Assert.Equal("Ada", g.Prefs.GetString(PrefKeys.SaveName));
        Assert.Equal("ProfileClose", TopmostDismiss(g));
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
        g.Find("ProfileClose").GetComponent<Button>()!.Interactable = false;
        g.Key(Key.Escape).Wait(0.6f);
        Assert.Equal("ProfileClose", TopmostDismiss(g));
    }
}
