/*
 * Drives the hub's decoration mode through its buttons and compares the screen with the saved
 * profile. A room is first cleaned for tickets; then its slots are bought in order, each by
 * paying, picking a variant and confirming. The price index in the profile names the next slot to
 * buy and moves on confirming, so a quit after paying leaves a paid slot that the next start must
 * pick up. Open starts the hub over a seeded profile, and passing it the same PrefStore again
 * plays the part of a restart.
 */
using System.Globalization;
using RunwayRivals.Engine;
using RunwayRivals.Game.Meta;
using RunwayRivals.Game.Scenes;
using RunwayRivals.Game.Scenes.Hub;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Meta;

public sealed class DecorModeTests
{
    private const string Room = "LivingRoom";
    /// <summary>
    /// Must be the same room as the name above, since the tests take prices and slot counts from
    /// here but objects and keys from the name.
    /// </summary>
    private static readonly DecorRoomsBuilder.Room Living = DecorRoomsBuilder.Rooms[0];

    /// <summary>The hub with decoration mode unlocked and opened, over a profile the test has set up.</summary>
    private static GameFixture Open(PrefStore? prefs = null, Action<PrefStore>? seed = null)
    {
        var g = new GameFixture(prefs: prefs);
        g.Prefs.SetInt(PrefKeys.DecorMode, 1);
        g.Prefs.SetInt(PrefKeys.InitializeGems, 1);
        // The seed runs before the scene loads, because the rooms restore themselves from the
        // profile at start. It comes after the two flags and so can overrule them.
        seed?.Invoke(g.Prefs);
        return g.Load("MainMenu").Click("DecorBg").Wait(0.4f);
    }

    private static DecorModeSaving Saving(GameFixture g, string room = Room) =>
        g.Find(room).GetComponent<DecorModeSaving>()!;

    /// <summary>
    /// Seeds a clean room in which the slots before priceIndex are bought. With 2, the rug (slot 0)
    /// and the sofa (slot 1) are bought and the lamp (slot 2) is next.
    /// </summary>
    private static void Cleaned(PrefStore p, int priceIndex = 0)
    {
        p.SetInt(PrefKeys.CleaningPrefix + Room, 1);
        p.SetInt(PrefKeys.PriceIndexPrefix + Room, priceIndex);
    }

    /// <summary>
    /// A slot's children are its variants in order, so v matches the number saved under the slot's
    /// name.
    /// </summary>
    private static SceneObject Variant(GameFixture g, int slot, int v) => Saving(g).itemsArray[slot].Child(v)!;

    /// <summary>
    /// Takes in every stored entry, so comparing two snapshots also catches a key that was added or
    /// removed.
    /// </summary>
    private static Dictionary<string, string> Snapshot(PrefStore p) => p.AllEntries().ToDictionary(e => e.Key, e => e.ToString());

    [Fact]
    public void ACleanRoomRestoresItsBoughtSlotsAndPutsTheMarkerOnTheNext()
    {
        using var g = Open(seed: p =>
        {
            Cleaned(p, priceIndex: 2);
            p.SetInt("LivingRug", 2);
            p.SetInt("LivingSofa", 1);
        });
        var s = Saving(g);
        Assert.False(s.ObjDirty.ActiveSelf);
        Assert.Equal(new[] { false, false, true }, Enumerable.Range(0, 3).Select(v => Variant(g, 0, v).ActiveSelf));
        Assert.Equal(new[] { false, true, false }, Enumerable.Range(0, 3).Select(v => Variant(g, 1, v).ActiveSelf));
        Assert.All(new[] { Variant(g, 0, 2), Variant(g, 1, 1) }, v => Assert.Equal(1f, v.LocalScale.X));
        // The next slot is not bought yet, so its first variant is still shrunk to nothing, though
        // the marker already stands at its position.
        Assert.Equal(0f, Variant(g, 2, 0).LocalScale.X);
        Assert.True(s.ObjItemDecor.ActiveSelf);
        Assert.Equal(Variant(g, 2, 0).Position, s.ObjItemDecor.Position);
        // Entry 1 is the marker's picture for buying a slot; entry 0 is the one for cleaning.
        Assert.Same(s.cleanAndSetting[1], s.ObjItemDecor.Child(0)!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void ACompleteRoomShowsNoMarker()
    {
        using var g = Open(seed: p =>
        {
            // An index equal to the slot count is one past the last slot, so nothing is left to
            // buy.
            Cleaned(p, priceIndex: Living.Slots.Length);
            p.SetInt(PrefKeys.DecorationCompletePrefix + Room, 1);
        });
        Assert.False(Saving(g).ObjItemDecor.ActiveSelf);
        // No variant was saved for these slots, so each shows variant 0.
        Assert.All(Saving(g).itemsArray, slot => Assert.True(slot.Child(0)!.ActiveSelf));
    }

    [Fact]
    public void CleaningWithExactlyThePriceLeavesNoTicketsAndOpensTheFirstSlot()
    {
        // Exactly the price is the edge of the balance check: it must pass and leave zero.
        using var g = Open(seed: p => p.SetInt(PrefKeys.TicketBar, Living.CleaningPrice));
        var s = Saving(g);
        Assert.Same(s.cleanAndSetting[0], s.ObjItemDecor.Child(0)!.GetComponent<Image>()!.Sprite);
        g.Click("LivingRoomMarker");
        Assert.True(g.Find("LivingRoomPay").ActiveSelf);
        Assert.Equal(Living.CleaningPrice.ToString(CultureInfo.InvariantCulture), g.Text("LivingRoomPayPrice"));
        Assert.True(g.Find("LivingRoomPayTicket").ActiveSelf);

        g.Click("LivingRoomPay");
        Assert.Equal(0, g.Prefs.GetInt(PrefKeys.TicketBar));
        Assert.Equal("0", g.Text("DecorTicketsText"));
        Assert.True(s.ObjBroom.ActiveSelf);
        Assert.False(s.ObjItemDecor.ActiveSelf);
        // pressing again while the broom sweeps takes nothing more
        g.Prefs.SetInt(PrefKeys.TicketBar, 5);
        g.Click("LivingRoomPay");
        Assert.Equal(5, g.Prefs.GetInt(PrefKeys.TicketBar));

        // The cleaned flag is written only once the sweep is over, so the test waits it out before
        // reading the profile.
        g.Wait(3.5f);
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.CleaningPrefix + Room));
        // A zero alone would not show that the key was written, so its presence is checked first.
        Assert.True(g.Prefs.HasKey(PrefKeys.DecorationPrefix + Room));
        Assert.Equal(0, g.Prefs.GetInt(PrefKeys.DecorationPrefix + Room));
        Assert.Equal(0f, s.ObjDirty.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.False(s.priceButton.ActiveSelf);
        Assert.True(s.ObjItemDecor.ActiveSelf);
        Assert.Equal(Variant(g, 0, 0).Position, s.ObjItemDecor.Position);
        Assert.Same(s.cleanAndSetting[1], s.ObjItemDecor.Child(0)!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void BuyingASlotTakesItsPriceOpensThePickerAndConfirmingMovesOn()
    {
        using var g = Open(seed: p =>
        {
            Cleaned(p);
            p.SetInt(PrefKeys.DiamondsBar, 100);
        });
        var s = Saving(g);
        g.Click("LivingRoomMarker");
        Assert.Equal("30", g.Text("LivingRoomPayPrice"));
        Assert.True(g.Find("LivingRoomPayGem").ActiveSelf);
        Assert.False(g.FindAny("LivingRoomPayTicket").ActiveSelf);
        // The rug costs 30 gems: 100 - 30 = 70.
        g.Click("LivingRoomPay").Wait(0.5f);
        Assert.Equal(70, g.Prefs.GetInt(PrefKeys.DiamondsBar));
        Assert.Equal("70", g.Text("DecorGemsText"));
        Assert.True(s.OptionBox.ActiveSelf);
        Assert.Equal(1f, Variant(g, 0, 0).LocalScale.X, 3);
        Assert.True(g.Find("LivingRoomOptionChosen0").GetComponent<Image>()!.Enabled);
        Assert.Same(Variant(g, 0, 2).Child(0)!.GetComponent<Image>()!.Sprite, s.icons[2].GetComponent<Image>()!.Sprite);
        // Paying has not moved the index; that happens on confirming, below.
        Assert.Equal(0, g.Prefs.GetInt(PrefKeys.PriceIndexPrefix + Room));

        g.Click("LivingRoomOption2");
        // A pick is saved at once, before it is confirmed.
        Assert.Equal(2, g.Prefs.GetInt("LivingRug"));
        Assert.Equal(new[] { false, false, true }, Enumerable.Range(0, 3).Select(v => Variant(g, 0, v).ActiveSelf));
        Assert.False(g.Find("LivingRoomOptionChosen0").GetComponent<Image>()!.Enabled);
        Assert.True(g.Find("LivingRoomOptionTick2").GetComponent<Image>()!.Enabled);

        g.Click("LivingRoomConfirm").Wait(0.6f);
        Assert.False(s.OptionBox.ActiveSelf);
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.PriceIndexPrefix + Room));
        Assert.Equal(Variant(g, 1, 0).Position, s.ObjItemDecor.Position);
        Assert.True(s.ObjItemDecor.ActiveSelf);
        Assert.False(s.priceButton.ActiveSelf);
        Assert.Equal(70, g.Prefs.GetInt(PrefKeys.DiamondsBar));
    }

    [Fact]
    public void AnOpenPickerCoversTheRoomTabsWhole()
    {
        using var g = Open(seed: p => { Cleaned(p); p.SetInt(PrefKeys.DiamondsBar, 100); });
        g.Click("LivingRoomMarker");
        g.Click("LivingRoomPay").Wait(0.5f);
        var (boxMin, boxMax) = CanvasExtent.Bounds(Saving(g).OptionBox);
        foreach (var tab in g.FindAny("DecorTabs").Children)
        {
            // Both corners of a tab must lie inside the picker; a tab that stuck out would show
            // beside it.
            var (min, max) = CanvasExtent.Bounds(tab);
            Assert.True(min.X >= boxMin.X && max.X <= boxMax.X && min.Y >= boxMin.Y && max.Y <= boxMax.Y,
                $"{tab.Name} spans {min}..{max}, the picker {boxMin}..{boxMax}");
        }
    }

    [Fact]
    public void ConfirmingTheLastSlotCompletesTheRoomAndCelebrates()
    {
        int last = Living.Slots.Length - 1;
        using var g = Open(seed: p =>
        {
            Cleaned(p, priceIndex: last);
            // The last slot is priced in tickets, so the seed is its exact price and paying leaves
            // zero.
            p.SetInt(PrefKeys.TicketBar, Living.Slots[last].Price);
        });
        var s = Saving(g);
        g.Click("LivingRoomMarker").Click("LivingRoomPay").Wait(0.5f);
        Assert.Equal(0, g.Prefs.GetInt(PrefKeys.TicketBar));
        g.Click("LivingRoomConfirm").Wait(0.4f);
        Assert.Equal(Living.Slots.Length, g.Prefs.GetInt(PrefKeys.PriceIndexPrefix + Room));
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.DecorationCompletePrefix + Room));
        Assert.True(s.decorAnim.ActiveSelf);
        Assert.True(s.completeParticles.GetComponent<ParticleSystem>()!.IsAlive);
        Assert.False(s.ObjItemDecor.ActiveSelf);
        // The celebration is still up 0.4 seconds after confirming and must be gone after 3
        // seconds in all.
        g.Wait(2.6f);
        Assert.False(s.decorAnim.ActiveSelf);
        Assert.Equal(0f, s.completeRoom.GetComponent<Image>()!.Color.A, 3);

        // the pay button leaves with the last slot and could not charge for it again
        Assert.False(s.priceButton.ActiveSelf);
        g.Prefs.SetInt(PrefKeys.TicketBar, 10);
        // Called directly, because the hidden button can no longer be clicked.
        s.PriceButtonFunc();
        Assert.Equal(10, g.Prefs.GetInt(PrefKeys.TicketBar));
        Assert.False(s.OptionBox.ActiveSelf);
    }

    [Fact]
    public void RestylingABoughtSlotIsFreeAndLeavesTheIndex()
    {
        using var g = Open(seed: p =>
        {
            Cleaned(p, priceIndex: 2);
            p.SetInt("LivingSofa", 1);
            p.SetInt(PrefKeys.DiamondsBar, 40);
            p.SetInt(PrefKeys.TicketBar, 3);
        });
        var s = Saving(g);
        // Tapping the picture of a bought slot opens the picker without the pay button, so no
        // balance is touched. The index stays at 2, since confirming a restyle must not count as a
        // purchase.
        g.Click("LivingSofaPicture1");
        Assert.True(s.OptionBox.ActiveSelf);
        Assert.True(g.Find("LivingRoomOptionChosen1").GetComponent<Image>()!.Enabled);
        g.Click("LivingRoomOption0").Click("LivingRoomConfirm").Wait(0.6f);
        Assert.False(s.OptionBox.ActiveSelf);
        Assert.Equal(0, g.Prefs.GetInt("LivingSofa"));
        Assert.True(Variant(g, 1, 0).ActiveSelf);
        Assert.Equal(2, g.Prefs.GetInt(PrefKeys.PriceIndexPrefix + Room));
        Assert.Equal((40, 3), (g.Prefs.GetInt(PrefKeys.DiamondsBar), g.Prefs.GetInt(PrefKeys.TicketBar)));
        Assert.Equal(Variant(g, 2, 0).Position, s.ObjItemDecor.Position);
    }

    /// <summary>
    /// Each row is one unit short in the currency that counts: 1 ticket of 2, 29 gems of 30, 0
    /// tickets of 1. In the last row 500 gems are no help. An index of -1 leaves the room dirty.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0, "not enough tickets")] // dirty, cleaning costs 2 tickets
    [InlineData(0, 0, 29, "not enough diamonds")] // the rug costs 30 gems
    [InlineData(2, 0, 500, "not enough tickets")] // the lamp costs 1 ticket
    public void AShortBalanceChangesNothingAndOnlyLogs(int priceIndex, int tickets, int gems, string line)
    {
        using var g = Open(seed: p =>
        {
            if (priceIndex >= 0) Cleaned(p, priceIndex);
            p.SetInt(PrefKeys.TicketBar, tickets);
            p.SetInt(PrefKeys.DiamondsBar, gems);
        });
        // Taken after the hub has opened, so that what the start itself writes is not counted as a
        // change.
        var before = Snapshot(g.Prefs);
        g.Click("LivingRoomMarker").Click("LivingRoomPay").Wait(3f);
        Assert.Equal(before, Snapshot(g.Prefs));
        Assert.True(g.Context.Log.Contains(line));
        Assert.True(g.Find("LivingRoomPay").ActiveSelf);
        Assert.False(Saving(g).OptionBox.ActiveSelf);
        Assert.False(Saving(g).ObjBroom.ActiveSelf);
    }

    [Fact]
    public void APaidSlotLeftUnconfirmedReopensItsPickerOnTheNextStartWithoutChargingAgain()
    {
        // One store outlives three games, as a player's profile outlives three starts.
        var prefs = PrefStore.InMemory();
        using (var g = Open(prefs, p =>
        {
            Cleaned(p, priceIndex: 1);
            p.SetInt(PrefKeys.DiamondsBar, 100);
        }))
        {
            g.Click("LivingRoomMarker").Click("LivingRoomPay").Click("LivingRoomOption1");
            // The sofa costs 60 gems: 100 - 60 = 40. The game ends here with option 1 picked but
            // not confirmed.
            Assert.Equal(40, prefs.GetInt(PrefKeys.DiamondsBar));
        }

        using (var g = Open(prefs))
        {
            var s = Saving(g);
            Assert.Equal(1, s.temp);
            Assert.True(s.OptionBox.ActiveSelf);
            Assert.True(g.Find("LivingRoomOptionChosen1").GetComponent<Image>()!.Enabled);
            Assert.True(Variant(g, 1, 1).ActiveSelf);
            Assert.False(s.ObjItemDecor.ActiveSelf);
            Assert.Equal(1f, g.Find(Room).GetComponent<CanvasGroup>()!.Alpha);
            // the pay button cannot take the same slot's price twice
            s.PriceButtonFunc();
            Assert.Equal(40, prefs.GetInt(PrefKeys.DiamondsBar));

            g.Click("LivingRoomConfirm").Wait(0.6f);
            Assert.Equal(2, prefs.GetInt(PrefKeys.PriceIndexPrefix + Room));
            Assert.Equal(1, prefs.GetInt("LivingSofa"));
            Assert.Equal(40, prefs.GetInt(PrefKeys.DiamondsBar));
            // Confirming clears the paid mark, so the third start below opens no picker.
            Assert.False(prefs.HasKey(PrefKeys.PaidSlotPrefix + Room));
        }

        using (var g = Open(prefs))
            Assert.False(Saving(g).OptionBox.ActiveSelf);
    }

    [Fact]
    public void ACleaningPaidForButCutShortIsFinishedOnTheNextStart()
    {
        var prefs = PrefStore.InMemory();
        using (var g = Open(prefs, p => p.SetInt(PrefKeys.TicketBar, 2)))
            g.Click("LivingRoomMarker").Click("LivingRoomPay").Wait(0.5f);
        // The tickets are paid, but the sweep was stopped after half a second, before it wrote
        // this flag. The next start has to finish the job without a second payment.
        Assert.Equal(0, prefs.GetInt(PrefKeys.CleaningPrefix + Room));

        using var again = Open(prefs);
        Assert.Equal(1, prefs.GetInt(PrefKeys.CleaningPrefix + Room));
        Assert.False(Saving(again).ObjDirty.ActiveSelf);
        Assert.Equal(0, prefs.GetInt(PrefKeys.TicketBar));
        Assert.False(prefs.HasKey(PrefKeys.PaidCleaningPrefix + Room));
    }

    [Fact]
    public void SlotNamesAreUniqueAcrossRooms()
    {
        // Slot names serve as profile keys without the room's name, so two slots sharing one would
        // overwrite each other's saved variant.
        var names = DecorRoomsBuilder.Rooms.SelectMany(r => r.Slots.Select(s => s.Name)).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.True(DecorRoomsBuilder.Rooms.Length >= 2);
        Assert.All(DecorRoomsBuilder.Rooms, r => Assert.DoesNotContain(r.Name, names));
    }

    [Fact]
    public void TheTabsShowOneRoomAtATime()
    {
        using var g = Open(seed: p => p.SetInt(PrefKeys.TicketBar, 9));
        g.Click("BedroomTab");
        // The room behind the other tab is faded to zero, not removed, so it can still be found.
        Assert.Equal(0f, g.Find(Room).GetComponent<CanvasGroup>()!.Alpha);
        g.Click("BedroomMarker").Click("BedroomPay");
        // Cleaning the bedroom costs 3 tickets: 9 - 3 = 6.
        Assert.Equal(6, g.Prefs.GetInt(PrefKeys.TicketBar));
        g.Click("LivingRoomTab");
        Assert.Equal(1f, g.Find(Room).GetComponent<CanvasGroup>()!.Alpha);
        // the bedroom's broom finishes its work while the living room is shown
        g.Wait(3f);
        Assert.Equal(1, g.Prefs.GetInt(PrefKeys.CleaningPrefix + "Bedroom"));
        Assert.Equal(0, g.Prefs.GetInt(PrefKeys.CleaningPrefix + Room));
    }
}
