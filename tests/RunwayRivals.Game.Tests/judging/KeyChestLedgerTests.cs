/*
 * Leaves a key chest at different points, carries the saved profile into a second battle and
 * checks what the chest still owes. Two keys held plus the one from a win open the chest by the
 * end of PlayOut. Carry has to copy the prefs before the first battle is disposed; that copy then
 * serves as the next battle's preset.
 */
using System.Globalization;
using RunwayRivals.Engine;
using RunwayRivals.Game.Judging;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Tests.Judging;

/// <summary>A key chest left before its last lock comes back as it was and pays each lock once.</summary>
public sealed class KeyChestLedgerTests
{
    /// <summary>
    /// The second battle is lost on purpose: it pays 25 and gives no key, so the chest that opens
    /// is the old one. Whatever was opened before, the gems end at 100 + 70 + 25 + 350 = 545.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)] // the game stops while the third key is on its way
    public void LeavingAfterSomeLocksThenPlayingOnceMorePaysOneChestsWorth(int opened, bool insideThird)
    {
        var j = JudgingFixture.Judge(30, 10, p => { p.SetInt(PrefKeys.Trophies, 4); p.SetInt(PrefKeys.Keys3, 2); p.SetInt(PrefKeys.DiamondsBar, 100); });
        j.PlayOut();
        var amounts = Amounts(j.G);
        for (int i = 0; i < opened; i++) j.G.Click("LockCard" + i).Wait(2.5f);
        if (insideThird) j.G.Click("LockCard2").Wait(0.3f);
        var carried = JudgingFixture.Carry(j.G.Prefs);
        j.Dispose();

        using var again = JudgingFixture.Judge(10, 30, carried);
        if (insideThird)
        {
            // the third lock was paid with the click: nothing is owed, the keys are spent
            Assert.Equal(0, again.Pref(PrefKeys.Keys3));
            // The second battle is judged but not played out here, so its 25 is not in this sum.
            Assert.Equal(100 + 70 + 350, again.Pref(PrefKeys.DiamondsBar));
            return;
        }
        // The keys stay at 3 while a lock is shut and drop to 0 with the last one.
        Assert.Equal(3, again.Pref(PrefKeys.Keys3));
        again.PlayOut();
        Assert.True(again.G.FindAny("KeyChest").ActiveSelf);
        Assert.Equal(amounts, Amounts(again.G));
        for (int i = 0; i < 3; i++)
        {
            var card = again.G.FindAny("LockCard" + i);
            bool paid = i < opened;
            Assert.Equal(!paid, card.GetComponent<Button>()!.Interactable);
            Assert.Equal(paid, card.Child(1)!.GetComponent<Image>()!.Enabled);
        }
        // pressing every lock, the open ones too, pays only those still shut
        for (int i = 0; i < 3; i++) again.G.Click("LockCard" + i).Wait(2.5f);
        Assert.Equal(100 + 70 + 25 + 350, again.Pref(PrefKeys.DiamondsBar));
        Assert.Equal(0, again.Pref(PrefKeys.Keys3));
        Assert.True(again.G.FindAny("CloseChest").GetComponent<Button>()!.Interactable);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(1, again.Pref("KeyChestLockPaid" + i)));
    }

    [Fact]
    public void AFinishedChestIsDrawnAfreshForTheNextThreeKeys()
    {
        var j = JudgingFixture.Judge(30, 10, p => { p.SetInt(PrefKeys.Trophies, 4); p.SetInt(PrefKeys.Keys3, 2); });
        j.PlayOut();
        for (int i = 0; i < 3; i++) j.G.Click("LockCard" + i).Wait(2.5f);
        var carried = JudgingFixture.Carry(j.G.Prefs);
        j.Dispose();

        // Keys3 is set after the carried entries, because the finished chest left it at 0; in the
        // other order that 0 would win and the chest would not open.
        using var next = JudgingFixture.Judge(30, 10, p => { carried(p); p.SetInt(PrefKeys.Keys3, 2); }, seed: 5);
        next.PlayOut();
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(next.G.FindAny("LockCard" + i).GetComponent<Button>()!.Interactable));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(next.G.Prefs.HasKey("KeyChestLockPaid" + i)));
        // KeyChestLocks keeps the amounts in lock order, separated by commas. They need not differ
        // from the first chest's, since a new draw may repeat.
        Assert.Equal(Amounts(next.G), next.G.Prefs.GetString(PrefKeys.KeyChestLocks).Split(',').Select(int.Parse).ToList());
    }

    [Fact]
    public void APressTheChestCannotTakeYetSaysWhyForAMoment()
    {
        using var j = JudgingFixture.Judge(30, 10, p => { p.SetInt(PrefKeys.Trophies, 4); p.SetInt(PrefKeys.Keys3, 2); });
        j.PlayOut();
        var bubble = j.G.FindAny("KeyChestHint");
        Assert.False(bubble.ActiveSelf);
        // Pressed with all three locks shut: the button is answered with a hint and the chest
        // stays open.
        j.G.Click("CloseChest");
        Assert.True(bubble.ActiveSelf);
        Assert.Equal(KeyChest.LocksFirstHint, j.G.Text("KeyChestHintText"));
        Assert.True(j.G.FindAny("KeyChest").ActiveSelf);
        j.G.Wait(HintBubble.ShownSeconds + 0.5f);
        Assert.False(bubble.ActiveSelf);

        // every key spent and a lock still shut (a chest the keys cannot finish)
        j.Saving.keyChest.keyHelper = 3;
        int gems = j.Pref(PrefKeys.DiamondsBar);
        j.G.Click("LockCard1");
        Assert.Equal(KeyChest.NoKeyHint, j.G.Text("KeyChestHintText"));
        Assert.Equal(gems, j.Pref(PrefKeys.DiamondsBar));
    }

    private static List<int> Amounts(GameFixture g) =>
        Enumerable.Range(0, 3).Select(i => int.Parse(GameFixture.Text(g.FindAny("LockAmount" + i)), CultureInfo.InvariantCulture)).ToList();
}
