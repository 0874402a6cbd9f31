/*
 * Checks what the hub shows for a given profile and how its counters, avatar picker, profile panel
 * and start button answer to taps. Hub fills the preference store and then loads the menu, and the
 * tests compare labels, fills and sprites with what was stored. Several tests load the menu a
 * second time on the same fixture, which keeps its preferences, to see what a returning player
 * gets. Animated parts are read after a wait that covers their full length.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Frontend;

public sealed class MainMenuTests
{
    /// <summary>
    /// The preset has to run before Load, because the menu works out its labels from the store
    /// while it loads. Without a preset the profile is brand new. The caller owns the fixture and
    /// disposes it.
    /// </summary>
    private static GameFixture Hub(Action<PrefStore>? preset = null)
    {
        var g = new GameFixture();
        preset?.Invoke(g.Prefs);
        return g.Load("MainMenu");
    }

    [Fact]
    public void FreshProfileShowsStartingBalancesAndAnEmptyFirstTier()
    {
        using var g = Hub();
        Assert.Equal("100", g.Text("GemsText"));
        Assert.Equal("0", g.Text("TicketText"));
        Assert.Equal("0/2", g.Text("barLoadText"));
        Assert.Equal(0f, g.Find("barLoad").GetComponent<Image>()!.FillAmount);
        Assert.Equal("0", GameFixture.Text(g.Find("TrophiesPts").Child(1)));
        // Loading a fresh profile also writes to the store: the flag that the starting gems were
        // given, the end of the first tier, the bar's fill and a default name.
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.InitializeGems));
        Assert.Equal(2, g.Prefs.GetInt(PrefKeys.SplitTotal));
        Assert.True(g.Prefs.HasKey(PrefKeys.TrophyBarL));
        Assert.Equal("Player", g.Prefs.GetString(PrefKeys.SaveName));
    }

    [Fact]
    public void StartingGemsAreGrantedOnce()
    {
        using var g = Hub();
        // A value other than 100 tells the cases apart: if the second load granted the gems again,
        // the label would not read 40.
        g.Prefs.SetInt(PrefKeys.DiamondsBar, 40);
        g.Load("MainMenu");
        Assert.Equal("40", g.Text("GemsText"));
    }

    /// <summary>
    /// The tiers end at 2, 10, 20 and 32 trophies. Reaching an end moves the label on to the next
    /// tier and empties the bar, so 10 trophies give "10/20". After 32 there is no further tier and
    /// the label stays at "32/32".
    /// </summary>
    [Theory]
    [InlineData(2, "2/10")]
    [InlineData(10, "10/20")]
    [InlineData(20, "20/32")]
    [InlineData(32, "32/32")]
    public void TrophyBarStartsEachTierEmpty(int trophies, string label)
    {
        using var g = Hub(p =>
        {
            p.SetInt(PrefKeys.Trophies, trophies);
            // Both the stored tier end and the stored fill are out of step with the trophies here,
            // except for the end at 32 itself. The load has to replace them, or the bar would come
            // up at 0.8.
            p.SetInt(PrefKeys.SplitTotal, 32);
            p.SetFloat(PrefKeys.TrophyBarL, 0.8f);
        });
        Assert.Equal(label, g.Text("barLoadText"));
        Assert.Equal(0f, g.Find("barLoad").GetComponent<Image>()!.FillAmount);
        Assert.Equal(trophies.ToString(System.Globalization.CultureInfo.InvariantCulture), GameFixture.Text(g.Find("TrophiesPts").Child(1)));
    }

    /// <summary>
    /// With no tier end in the store, the next end above the trophy count is used: 15 lies between
    /// 10 and 20 and gives 20. Beyond the table the last end stays, so 40 trophies read "40/32".
    /// </summary>
    [Theory]
    [InlineData(1, "1/2")]
    [InlineData(5, "5/10")]
    [InlineData(15, "15/20")]
    [InlineData(25, "25/32")]
    [InlineData(40, "40/32")]
    public void AProfileWithoutItsTierEndGetsItFromTheStageTable(int trophies, string label)
    {
        using var g = Hub(p => p.SetInt(PrefKeys.Trophies, trophies));
        Assert.Equal(label, g.Text("barLoadText"));
        // Cuts out the part after the slash, so "15/20" becomes "20", and compares it with the
        // tier end that the load has written back.
        Assert.Equal(label[(label.IndexOf('/') + 1)..], g.Prefs.GetInt(PrefKeys.SplitTotal).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void TrophyBarWithinATierShowsTheStoredFill()
    {
        using var g = Hub(p =>
        {
            p.SetInt(PrefKeys.Trophies, 7);
            p.SetInt(PrefKeys.SplitTotal, 10);
            // The fill measures progress inside the tier and not from zero: from 2 to 10 trophies,
            // 7 is (7 - 2) / (10 - 2) = 0.625, whereas 7/10 would be 0.7.
            p.SetFloat(PrefKeys.TrophyBarL, 0.625f);
        });
        Assert.Equal("7/10", g.Text("barLoadText"));
        Assert.Equal(0.625f, g.Find("barLoad").GetComponent<Image>()!.FillAmount);
    }

    /// <summary>
    /// Level 0 stands for a profile without the key, which still has the first avatar. At level 3
    /// the buttons at index 0 to 2 are enabled and the hint ends in 18.
    /// </summary>
    [Theory]
    [InlineData(0, 1, null)]
    [InlineData(3, 3, "18")]
    [InlineData(5, 5, "30")]
    public void AvatarLevelUnlocksThePickersButtons(int level, int selectable, string? hintEnd)
    {
        using var g = Hub(p => { if (level > 0) p.SetInt(PrefKeys.Avatar, level); });
        var content = g.Find("ContentOfAvatar");
        for (int i = 0; i < 8; i++)
            Assert.Equal(i < selectable, content.Child(i)!.GetComponent<Button>()!.Enabled);
        var hint = GameFixture.Text(g.Find("AvatarSelection").Child(0));
        if (hintEnd == null) Assert.Equal(MainMenu.AvatarHintPrefix + "14", hint);
        else Assert.Equal(MainMenu.AvatarHintPrefix + hintEnd, hint);
        // Avatar sprites are named by their number, so at level 3 the button at index 2 has to
        // show sprite "3".
        if (selectable > 1) Assert.Equal(selectable.ToString(System.Globalization.CultureInfo.InvariantCulture), content.Child(selectable - 1)!.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void ChoosingAnAvatarStoresItAndShowsItInBothPlaces()
    {
        using var g = Hub(p => p.SetInt(PrefKeys.Avatar, 4));
        g.Click("AvatarButton").Wait(0.4f);
        g.Click("ProfileAvatarFrame").Wait(0.4f);
        g.Click("A4");
        // Two preferences are involved: Avatar holds the unlocked level as a number, AvatarSaving
        // the chosen avatar as a string. Level 4 allows A4 and leaves A6 locked.
        Assert.Equal("4", g.Prefs.GetString(PrefKeys.AvatarSaving));
        Assert.Equal("4", g.Find("TopBar").Child(0, 0)!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("4", g.Find("ProfileScreen").Child(0, 0, 0)!.GetComponent<Image>()!.Sprite!.Name);

        // a locked avatar ignores the press
        g.Click("A6");
        Assert.Equal("4", g.Prefs.GetString(PrefKeys.AvatarSaving));

        // the choice is shown again on the next visit
        g.Load("MainMenu");
        Assert.Equal("4", g.Find("TopBar").Child(0, 0)!.GetComponent<Image>()!.Sprite!.Name);
    }

    [Theory]
    [InlineData("TicketCounter", "TicketCounterPopup")]
    [InlineData("GemsCounter", "GemsCounterPopup")]
    [InlineData("TrophiesPts", "TrophiesPtsPopup")]
    public void CounterPopupOpensOnATapAndTheNextTapAnywhereClosesIt(string counter, string popupName)
    {
        using var g = Hub();
        var popup = g.FindAny(popupName);
        g.Click(counter).Wait(0.3f);
        Assert.Equal(Vector3.One, popup.LocalScale);
        // its words keep a margin inside the frame's rim, and the frame stays on the screen
        var text = popup.FindChild(popupName + "Text")!;
        // Sixty units over the whole width leave 30 on either side when the text is centred.
        Assert.True(popup.Size.X - text.Size.X >= 60, $"{text.Size.X} of text in a {popup.Size.X} frame");
        var (min, max) = CanvasExtent.Bounds(popup);
        // The canvas is 1080 wide with its origin in the middle, so its edges are at -540 and 540.
        Assert.True(min.X >= -540 && max.X <= 540, $"the popup spans x {min.X}..{max.X}");

        g.TapEmpty().Wait(0.3f);
        Assert.Equal(0f, popup.LocalScale.X);

        g.Click(counter).Wait(0.3f);
        Assert.Equal(1f, popup.LocalScale.X);

        // the counter itself closes it too, and that same tap does not reopen it
        g.Click(counter).Wait(0.5f);
        Assert.Equal(0f, popup.LocalScale.X);
        var menu = g.Behaviour<MainMenu>();
        // A flag left set would make the menu go on treating a popup as open after it has shrunk
        // away.
        Assert.False(menu.tropheyP || menu.ticketsP || menu.gemsP);
    }

    [Fact]
    public void EachWordOnTheHubScreenKeepsClearOfTheWordsOfOtherButtons()
    {
        using var g = Hub();
        var root = g.Find("HubScreen").Root;
        // Brings two opposite corners of a label into the root's space, so that labels under
        // different parents can be compared. Taking the minimum and the absolute difference keeps
        // width and height positive even if a transform mirrors the label.
        RectF Rect(SceneObject o)
        {
            var r = o.LocalRect;
            var a = root.InverseTransformPoint(o.TransformPoint(new Vector2(r.X, r.Y)));
            var b = root.InverseTransformPoint(o.TransformPoint(new Vector2(r.X + r.Width, r.Y + r.Height)));
            return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
        // Gives the larger of the horizontal and vertical distances, which is negative when the
        // rectangles overlap. With a spanning x 0 to 100 and b spanning 130 to 200 on the same row
        // the result is 30.
        static float Gap(RectF a, RectF b) => MathF.Max(MathF.Max(b.X - (a.X + a.Width), a.X - (b.X + b.Width)), MathF.Max(b.Y - (a.Y + a.Height), a.Y - (b.Y + b.Height)));
        var labels = g.Find("HubScreen").GetComponentsInChildren<TextLabel>().Where(l => l.Enabled && l.Text.Length > 0)
            .Select(l => (l.SceneObject.Name, Owner: l.SceneObject.Parent, Rect: Rect(l.SceneObject))).ToList();
        // closer than this, two captions read as one (a "STUDIO" over the ticket offer's "FREE" read "STUDIO FREE")
        const float Clear = 24f;
        // The ordinal comparison keeps a label from being paired with itself and lists a pair once
        // instead of twice. Labels with the same parent are left out, since words on one button
        // are meant to be read together.
        var crowded = from a in labels
                      from b in labels
                      where string.CompareOrdinal(a.Name, b.Name) < 0 && a.Owner != b.Owner && Gap(a.Rect, b.Rect) < Clear
                      select $"{a.Name} and {b.Name}: {Gap(a.Rect, b.Rect):0} apart";
        Assert.Empty(crowded);
    }

    [Fact]
    public void ProfilePanelShowsTheStatistics()
    {
        using var g = Hub(p =>
        {
            p.SetInt(PrefKeys.Trophies, 9);
            p.SetInt(PrefKeys.TotalGames, 14);
            p.SetInt(PrefKeys.HighestScore, 8750);
        });
        g.Click("AvatarButton").Wait(0.4f);
        Assert.True(g.Find("ProfileScreen").ActiveSelf);
        Assert.Equal("9", GameFixture.Text(g.Find("TWBg").Child(1)));
        Assert.Equal("14", GameFixture.Text(g.Find("TotalGames").Child(0)));
        Assert.Equal("8750", GameFixture.Text(g.Find("HighestScore").Child(0)));

        g.Click("ProfileClose").Wait(0.4f);
        // Closing switches the whole panel off, so it takes FindAny to reach it again.
        Assert.False(g.FindAny("ProfileScreen").ActiveSelf);
    }

    [Fact]
    public void StartButtonBacklightPulsesAndThePlayButtonSwellsWhilePressed()
    {
        using var g = Hub();
        var glow = g.Find("StartBg");
        // The glow shrinks to 0.9 in one second and grows back to 1 in the next. The second check
        // depends on the first wait, since both count from the same start.
        g.Wait(1f);
        Assert.InRange(glow.LocalScale.X, 0.89f, 0.91f);
        g.Wait(1f);
        Assert.InRange(glow.LocalScale.X, 0.99f, 1.01f);

        var start = g.Find("StartButton");
        g.Host.PointerDown(g.Host.ScreenPointOf(start));
        // The press has to be held for the whole wait, because letting go starts the way back from
        // 1.1 to 1.
        g.Wait(0.35f);
        Assert.InRange(start.LocalScale.X, 1.09f, 1.11f);
        g.Host.PointerUp();
        g.Wait(0.35f);
        Assert.InRange(start.LocalScale.X, 0.99f, 1.01f);
    }
}
