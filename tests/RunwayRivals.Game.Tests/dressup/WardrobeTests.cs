/*
 * Checks what a tap in the wardrobe does to the model's layers, the category scores, the task
 * counters and the saved unlocks, and how the battle's theme decides which lists and backgrounds
 * appear. Items are tapped by name after opening their tab, then the worn layer is compared with
 * the score held by the look. Locks are met at two levels: whole categories that are shut until
 * won, and single items that a rewarded video opens.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Dressup;

public sealed class WardrobeTests
{
    /// <summary>
    /// The button's own picture follows the choice: clicked while worn, simple again once the None
    /// entry has removed the item.
    /// </summary>
    [Fact]
    public void AnItemDressesTheModelAndScoresItsCategory_TheFirstEntryTakesItOff()
    {
        using var g = BattleFixture.Open();
        g.Tab("Shoes").Item("ShoesD2");
        Assert.True(g.Layer("ShoesC").Enabled);
        Assert.Equal("ShoesD2", g.Layer("ShoesC").Sprite?.Name);
        Assert.Equal(5, g.Look().rShoes);
        Assert.Equal("clicked", g.Button("ShoesD2").GetComponent<Image>()!.Sprite?.Name);

        g.Item("ShoesNone");
        Assert.False(g.Layer("ShoesC").Enabled);
        Assert.Equal(0, g.Look().rShoes);
        Assert.Equal("simple", g.Button("ShoesD2").GetComponent<Image>()!.Sprite?.Name);
    }

    /// <summary>
    /// Dress and hair have no bare state: their first entries put the default picture on a layer
    /// that stays visible, and dressName becomes null or rHair 0, which Tick treats as missing.
    /// </summary>
    [Fact]
    public void TheFirstDressAndHairEntriesShowTheDefaultLookButScoreNothing()
    {
        using var g = BattleFixture.Open();
        g.Item("CasualD2");
        Assert.Equal("CasualD2", g.Battle().dressName);
        g.Item("DressDefault");
        Assert.Null(g.Battle().dressName);
        Assert.Equal("DressDefault", g.Layer("DressC").Sprite?.Name);
        Assert.True(g.Layer("DressC").Enabled);

        g.Tab("Hairstyle").Item("HairD2").Item("HairDefault");
        Assert.Equal(0, g.Look().rHair);
        Assert.Equal("HairDefault", g.Layer("Hair").Sprite?.Name);
    }

    /// <summary>
    /// The bag's score falls from 7 to 9 and is drawn at each tap, even when the same bag is
    /// already on. Twenty taps make it very unlikely that one value comes up throughout.
    /// </summary>
    [Fact]
    public void APremiumItemDrawsItsScoreAgainAtEachApplication()
    {
        using var g = BattleFixture.Open();
        g.Tab("Bag");
        Assert.Equal("AdItem", g.Button("BagsD4").Tag);
        var scores = new HashSet<int>();
        for (int i = 0; i < 20; i++)
        {
            g.Item("BagsD4");
            Assert.InRange(g.Look().rBag, 7, 9);
            scores.Add(g.Look().rBag);
        }
        Assert.True(scores.Count > 1);
    }

    /// <summary>
    /// Head and hand pieces share one score, rAccessories. Taking off the hand piece sets it to 0
    /// even though the head piece, worth 5, is still visible.
    /// </summary>
    [Fact]
    public void AHeadPieceThenTakingOffTheHandPieceLeavesNoAccessoryScore()
    {
        using var g = BattleFixture.Open();
        g.Tab("Head").Item("HeadD2");
        Assert.Equal(5, g.Look().rAccessories);
        g.Tab("Hands").Item("HandNone");
        Assert.Equal(0, g.Look().rAccessories);
        Assert.True(g.Layer("HeadA").Enabled);
    }

    /// <summary>
    /// On, off and on again adds 1, then takes it back, then adds it again: 0, 1, 0, 1. When the
    /// counter was not stored beforehand it must not appear, which the null row expects.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, null)]
    public void NecklaceOnOffOnRaisesItsTaskByOne_AndNeverCreatesTheCounter(bool taskExists, int? expected)
    {
        using var g = BattleFixture.Open(preset: p =>
        {
            p.SetInt(PrefKeys.Necklace, 1);
            if (taskExists) p.SetInt(PrefKeys.Necklacecurrent, 0);
        });
        Assert.False(g.Find("NecklaceTab").GetComponent<GrayscaleEffect>()!.Enabled);
        g.Tab("Necklace").Item("NecklaceD1").Item("NecklaceNone").Item("NecklaceD2");
        Assert.Equal(expected, g.Prefs.HasKey(PrefKeys.Necklacecurrent) ? g.Prefs.GetInt(PrefKeys.Necklacecurrent) : null);
        Assert.Equal(5, g.Look().rNecklace);
    }

    /// <summary>
    /// With just the earrings won, their tab works and shows no lock, while the necklace tab is
    /// grey, disabled and does not open its panel when clicked.
    /// </summary>
    [Fact]
    public void CategoriesNotYetWonStayGreyAndShut()
    {
        using var g = BattleFixture.Open(preset: p => p.SetInt(PrefKeys.Earring, 1));
        var necklace = g.Find("NecklaceTab");
        Assert.True(necklace.GetComponent<GrayscaleEffect>()!.Enabled);
        Assert.False(necklace.GetComponent<Button>()!.Enabled);
        Assert.True(necklace.Child(1)!.GetComponent<Image>()!.Enabled);
        var earrings = g.Find("EarringsTab");
        Assert.True(earrings.GetComponent<Button>()!.Enabled);
        Assert.False(earrings.Child(1)!.GetComponent<Image>()!.Enabled);

        g.Click(necklace).Wait(1f);
        Assert.False(g.FindAny("NecklacePanel").ActiveSelf);
    }

    /// <summary>
    /// Follows HairD3 from locked, through a video that cannot be filled, to the reward and into
    /// the next battle.
    /// </summary>
    [Fact]
    public void ALockedItemChangesNothingUntilAVideoRewardsIt_ThenStaysUnlockedInTheNextBattle()
    {
        using var g = BattleFixture.Open();
        g.Tab("Hairstyle");
        var locked = g.Button("HairD3");
        Assert.Equal(2, locked.ChildCount);

        // no video can be filled now, and a second tap fares no better: the look stays as it was
        PlumoraAds.Instance.FillRate = 0f;
        g.Item("HairD3").Item("HairD3");
        Assert.Equal("HairDefault", g.Layer("Hair").Sprite?.Name);
        Assert.Equal(0, g.Look().rHair);
        // The key stands for the unlock, so a tap without a reward must not store it.
        Assert.False(g.Prefs.HasKey("HairD3"));
        // Taps on a locked item do not count towards the pacing ad, as nothing was put on.
        Assert.Equal(0, g.Battle().countForAds);

        // the screen stays usable
        g.Item("HairD2");
        Assert.Equal(5, g.Look().rHair);

        // The tap comes first because CompleteMethod takes no argument: it rewards the item whose
        // video was last asked for.
        g.Item("HairD3");
        g.Battle().CompleteMethod();
        Assert.Equal(1, g.Prefs.GetInt("HairD3"));
        Assert.False(locked.Child(1)!.GetComponent<Image>()!.Enabled);
        // The reward unlocks without dressing her; the previous hair stays until the item is
        // tapped again.
        Assert.Equal("HairD2", g.Layer("Hair").Sprite?.Name);
        // not on yet: the item asks to be put on, sparkling
        Assert.Equal("Click to wear", g.Text("HairD3UnlockedText"));
        Assert.True(g.FindAny("HairD3Sparkles").GetComponent<ParticleSystem>()!.IsPlaying);

        g.Item("HairD3");
        Assert.Equal("HairD3", g.Layer("Hair").Sprite?.Name);
        Assert.False(g.FindAny("HairD3Unlocked").ActiveSelf);

        // Loads the scene again so that the unlock has to come from the preferences, not from
        // objects of the last battle.
        g.Load("DressUpMakeUp").Wait(2f).Tab("Hairstyle");
        Assert.False(g.Button("HairD3").Child(1)!.GetComponent<Image>()!.Enabled);
        g.Item("HairD3");
        Assert.Equal("HairD3", g.Layer("Hair").Sprite?.Name);
    }

    /// <summary>
    /// Each row gives a theme's lowest and highest background, both inclusive, then the index of
    /// its list in the dress panel and in the other panels. The ordinary themes share list 0 there,
    /// while Halloween uses 1 and Christmas 2.
    /// </summary>
    [Theory]
    [InlineData("Beach", 1, 4, 0, 0)]
    [InlineData("Casual", 1, 8, 1, 0)]
    [InlineData("Evening", 1, 5, 2, 0)]
    [InlineData("Wedding", 1, 3, 3, 0)]
    [InlineData("Modern", 1, 3, 4, 0)]
    [InlineData("Halloween", 2, 4, 5, 1)]
    [InlineData("Christmas", 1, 4, 6, 2)]
    public void TheThemePicksItsBackgroundAndLists(string theme, int lowest, int highest, int dressList, int otherList)
    {
        using var g = BattleFixture.Open(theme);
        Assert.InRange(int.Parse(g.Find("Bg").GetComponent<SpriteRenderer>()!.Sprite!.Name, System.Globalization.CultureInfo.InvariantCulture), lowest, highest);
        var panels = g.Battle().PanelArray;
        Assert.Equal(new[] { dressList }, ActiveLists(panels[0]));
        foreach (var panel in panels.Skip(1)) Assert.Equal(new[] { otherList }, ActiveLists(panel));

        // the upper bound is exclusive: every number below it comes up, and nothing else
        var seen = new SortedSet<int>();
        // Eighty draws bring up even the eight Casual backgrounds. For Beach the call passes 1 and
        // 5 and the numbers seen must be exactly 1 to 4.
        for (int i = 0; i < 80; i++)
        {
            g.Battle().ThemePlayDecision(theme, lowest, highest + 1, dressList, otherList);
            seen.Add(int.Parse(g.Find("Bg").GetComponent<SpriteRenderer>()!.Sprite!.Name, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(Enumerable.Range(lowest, highest - lowest + 1), seen);
    }

    /// <summary>
    /// An unmatched theme leaves the scene as it was built, so no panel has an active list.
    /// </summary>
    [Fact]
    public void AThemeMatchingNoneKeepsTheDefaultBackgroundAndOpensNoList()
    {
        using var g = BattleFixture.Open("Night");
        Assert.Equal("MenuBackground", g.Find("Bg").GetComponent<SpriteRenderer>()!.Sprite?.Name);
        Assert.All(g.Battle().PanelArray, p => Assert.Empty(ActiveLists(p)));
    }

    /// <summary>
    /// Positions of the active lists among all of a panel's children. Children without a ScrollView
    /// are skipped but still take up an index, so adding one ahead of the lists would shift the
    /// expected numbers.
    /// </summary>
    private static int[] ActiveLists(SceneObject panel) =>
        panel.Children.Select((c, i) => (c, i)).Where(x => x.c.ActiveSelf && x.c.GetComponent<ScrollView>() != null).Select(x => x.i).ToArray();
}
