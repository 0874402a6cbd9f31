/*
 * Covers the hint bubbles of locked controls in two places: the wardrobe tabs of a battle and the
 * avatar picker in the hub. Each test sets the stored unlock level, clicks a control, and checks
 * both the bubble's visibility and its text.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Tests.Dressup;

namespace RunwayRivals.Game.Tests.Ui;

/// <summary>A control the trophy road has not opened yet says how to open it when clicked, and only then.</summary>
public sealed class LockedHintTests
{
    [Theory]
    [InlineData("NecklaceTab", "Win 8 trophies to unlock necklaces!")]
    [InlineData("EarringsTab", "Win 12 trophies to unlock earrings!")]
    [InlineData("BlushonTab", "Win 16 trophies to unlock blush!")]
    public void A_locked_wardrobe_tab_says_when_it_opens(string tab, string hint)
    {
        using var g = BattleFixture.Open();
        // The blush tab belongs to the make-up section, which has to be opened before the tab can
        // be clicked.
        if (tab == "BlushonTab") g.Click("MakeUp").Wait(1.2f);
        var bubble = g.FindAny("LockedTabHint");
        g.Click(tab);
        Assert.True(bubble.ActiveSelf);
        Assert.Equal(hint, g.Text("LockedTabHintText"));
        // No further click is made, so the bubble has to go away by itself.
        g.Wait(3f);
        Assert.False(bubble.ActiveSelf);
    }

    [Fact]
    public void An_open_tab_opens_its_panel_without_a_hint()
    {
        // The unlock is stored through the preset, so it is in place when the battle scene is
        // built.
        using var g = BattleFixture.Open(preset: p => p.SetInt(PrefKeys.Necklace, 1));
        g.Tab("Necklace");
        Assert.True(g.FindAny("NecklacePanel").ActiveSelf);
        Assert.False(g.FindAny("LockedTabHint").ActiveSelf);
    }

    /// <summary>
    /// At level 3 avatar A3 is open and gives no hint, while A5 still names its trophy count; A7
    /// has a text without any count.
    /// </summary>
    [Theory]
    [InlineData(0, "A2", "Win 14 trophies to unlock this avatar!")]
    [InlineData(3, "A5", "Win 30 trophies to unlock this avatar!")]
    [InlineData(5, "A7", "This avatar is coming soon!")]
    [InlineData(3, "A3", null)]
    public void A_locked_avatar_says_when_it_opens(int level, string avatar, string? hint)
    {
        using var g = new GameFixture();
        // Level 0 leaves the key unset, so that row covers a new player.
        if (level > 0) g.Prefs.SetInt(PrefKeys.Avatar, level);
        g.Load("MainMenu").Wait(1f);
        g.Click("AvatarButton").Wait(0.4f);
        g.Click("ProfileAvatarFrame").Wait(0.4f);
        g.Click(avatar);
        var bubble = g.FindAny("LockedAvatarHint");
        Assert.Equal(hint != null, bubble.ActiveSelf);
        if (hint != null) Assert.Equal(hint, g.Text("LockedAvatarHintText"));
    }
}
