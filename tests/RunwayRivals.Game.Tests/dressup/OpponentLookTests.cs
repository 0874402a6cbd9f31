/*
 * Checks how the rival is dressed from the theme, the player's own scores and what the profile has
 * won. Dressed opens a battle, writes the player's scores and runs Character2SavingAll; Worn then
 * lists which optional layers ended up visible. The last test calls Accessories repeatedly to see
 * the whole range of its draws.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Dressup;

public sealed class OpponentLookTests
{
    /// <summary>
    /// Layers the rival can go without; dress and hair are left out because she has them in each
    /// case here.
    /// </summary>
    private static readonly string[] Optional = { "ShoesC2", "BagsC2", "EarringsC2", "NecklaceC2", "NeckC2", "HeadC2", "HeadsEventC2", "HandsAC2", "HandRC2", "HandLC2" };

    /// <summary>
    /// The scores must be in place before Character2SavingAll, which reads them to decide what she
    /// gets: shoes at 0 leave her barefoot. The caller owns the fixture and disposes it.
    /// </summary>
    private static GameFixture Dressed(string theme, Action<PrefStore>? preset = null, int shoes = 5)
    {
        var g = BattleFixture.Open(theme, preset);
        var look = g.Look();
        look.rHair = 5;
        look.rShoes = shoes;
        look.rLipstick = 6;
        look.Character2SavingAll();
        return g;
    }

    private static string[] Worn(GameFixture g) => Optional.Where(n => g.Layer(n).Enabled).ToArray();

    [Fact]
    public void TheFirstBattleOfANewProfileDressesHerInDressHairAndShoesOnly()
    {
        using var g = Dressed("Beach");
        var look = g.Look();
        Assert.InRange(look.RDress, 1, 9);
        Assert.Equal("BeachD" + look.RDress, g.Layer("DressC2").Sprite?.Name);
        Assert.StartsWith("HairD", g.Layer("HairC2").Sprite?.Name);
        Assert.Equal(new[] { "ShoesC2" }, Worn(g));
        // Her hair and shoes score 5 each, like the player's, and the categories a new profile has
        // not won stay at 0.
        Assert.Equal((5, 5, 0, 0, 0, 0, 0), (look.rHair2, look.rShoes2, look.rBag2, look.rAccessories2, look.rNecklace2, look.rEarring2, look.makeupTotal2));
        Assert.Equal(6, look.makeupTotal);
    }

    /// <summary>
    /// No dress is drawn for an unknown theme, so RDress stays 0 and the default dress remains,
    /// while hair is still scored.
    /// </summary>
    [Fact]
    public void WithoutShoesSheStaysBarefoot_AndAThemeOutsideTheTableKeepsHerDress()
    {
        using var g = Dressed("Picnic", shoes: 0);
        Assert.Empty(Worn(g));
        Assert.Equal(0, g.Look().rShoes2);
        Assert.Equal("DressDefault", g.Layer("DressC2").Sprite?.Name);
        Assert.Equal(0, g.Look().RDress);
        Assert.Equal(5, g.Look().rHair2);
    }

    /// <summary>
    /// Both earrings and necklace are unlocked, yet just the earrings may be worn.
    /// </summary>
    [Fact]
    public void EarringsUnlockedWinOverTheNecklace_AndTwoWinsBringMakeupBagAndOneAccessory()
    {
        using var g = Dressed("Evening", p =>
        {
            p.SetInt(PrefKeys.FirstWin, 2);
            p.SetInt(PrefKeys.Earring, 1);
            p.SetInt(PrefKeys.Necklace, 1);
            p.SetInt(PrefKeys.Blushon, 1);
        });
        var worn = Worn(g);
        Assert.Contains("EarringsC2", worn);
        Assert.DoesNotContain("NecklaceC2", worn);
        Assert.Contains("BagsC2", worn);
        Assert.Single(worn.Intersect(new[] { "NeckC2", "HeadC2", "HeadsEventC2", "HandsAC2", "HandRC2", "HandLC2" }));
        Assert.Equal(25, g.Look().makeupTotal2);
        Assert.True(g.FindAny("MakeUpC2").Child(3)!.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.InRange(g.Look().RDress, 1, 13);
    }

    [Theory]
    [InlineData("Beach")]
    [InlineData("Halloween")]
    [InlineData("Christmas")]
    public void OverManyDrawsTheAccessoryKeepsToItsTheme(string theme)
    {
        using var g = BattleFixture.Open(theme, p => p.SetInt(PrefKeys.FirstWin, 2));
        bool eventTheme = theme != "Beach";
        var kinds = new HashSet<string>();
        for (int i = 0; i < 400; i++)
        {
            // Clears the last draw's piece first; otherwise layers would pile up and Assert.Single
            // would fail.
            foreach (var n in Optional) g.Layer(n).Enabled = false;
            g.Look().Accessories();
            var worn = Worn(g);
            Assert.Single(worn);
            kinds.Add(worn[0]);
            Assert.NotEqual("HeadD7", g.Layer("HeadC2").Sprite?.Name);
        }
        // After 400 draws each kind allowed by the theme must have come up, and no other.
        var expected = eventTheme ? new[] { "HeadsEventC2", "HandsAC2" } : new[] { "NeckC2", "HeadC2", "HandRC2", "HandLC2" };
        Assert.Equal(expected.Order(), kinds.Order());
        if (theme == "Christmas") Assert.StartsWith("HHandA", g.Layer("HandsAC2").Sprite?.Name);
    }
}
