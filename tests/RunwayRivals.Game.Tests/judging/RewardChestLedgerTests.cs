/*
 * Plays judged battles to their reward chest and checks what reaches the saved profile, however
 * the player behaves or leaves. Judge takes two scores, 30 to 10 for a win and 10 to 30 for a
 * loss, and a profile seeded before the start. Payouts are measured from 100 gems, so 170 after a
 * win or 125 after a loss shows a single payment. The key test skips the battle and seeds the
 * debts straight into the profile.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.Judging;

/// <summary>The reward chest's cards are owed from the result on: a quit at any step pays each once.</summary>
public sealed class RewardChestLedgerTests
{
    public enum Stop { BeforeAnyClaim, AfterGemCard, AfterKeyCard, InsideGemCount }

    [Theory]
    [InlineData(true, Stop.BeforeAnyClaim)]
    [InlineData(true, Stop.AfterGemCard)]
    [InlineData(true, Stop.AfterKeyCard)]
    [InlineData(true, Stop.InsideGemCount)]
    [InlineData(false, Stop.BeforeAnyClaim)]
    [InlineData(false, Stop.InsideGemCount)]
    public void ACardLeftUnclaimedIsPaidOnceAtTheNextStart(bool win, Stop stop)
    {
        // four trophies: the fifth earns no prize, so the chest is all that moves the gems
        var j = JudgingFixture.Judge(win ? 30 : 10, win ? 10 : 30, p => { p.SetInt(PrefKeys.InitializeGems, 1); p.SetInt(PrefKeys.Trophies, 4); p.SetInt(PrefKeys.DiamondsBar, 100); });
        j.UntilCardsArmed();
        switch (stop)
        {
            case Stop.AfterGemCard: j.G.Click("DiamondCardFace").Wait(3f); break;
            case Stop.AfterKeyCard: j.G.Click("KeyCardFace").Wait(3f); break;
            // 1.1 seconds stops inside the gem count, where the 3 seconds above let a claim
            // finish. The restart must still show the full 70 or 25.
            case Stop.InsideGemCount: j.G.Click("DiamondCardFace").Wait(1.1f); break;
        }
        // A won chest holds gems and a key, so taking only the gem card leaves the key for the
        // notice to report.
        bool noticeExpected = stop != Stop.AfterGemCard || win;
        using var next = j.Restart();
        Assert.Equal(100 + (win ? 70 : 25), next.Prefs.GetInt(PrefKeys.DiamondsBar));
        Assert.Equal(win ? 1 : 0, next.Prefs.GetInt(PrefKeys.Keys3));
        Assert.False(next.Prefs.HasKey(PrefKeys.ChestGemsOwed) || next.Prefs.HasKey(PrefKeys.ChestKeyOwed));
        Assert.Equal(noticeExpected, next.Context.Scenes.Find("NoticeText") != null);
        if (noticeExpected) Assert.StartsWith("Welcome back! Your last reward chest was still waiting: ", next.Text("NoticeText"));

        // The debts are cleared by now, so a second load of the hub adds nothing.
        next.Load("MainMenu");
        Assert.Equal(100 + (win ? 70 : 25), next.Prefs.GetInt(PrefKeys.DiamondsBar));
    }

    [Fact]
    public void AKeyOwedToAFullKeyRingAddsNoKeyAndTheNoticeSaysOnlyTheGems()
    {
        using var g = new GameFixture();
        // Three keys fill the ring: the owed key changes neither the count nor the notice, while
        // the 70 gems are still paid.
        g.Prefs.SetInt(PrefKeys.Keys3, 3);
        g.Prefs.SetInt(PrefKeys.ChestGemsOwed, 70);
        g.Prefs.SetInt(PrefKeys.ChestKeyOwed, 1);
        g.Load("MainMenu");
        Assert.Equal(3, g.Prefs.GetInt(PrefKeys.Keys3));
        Assert.Equal("Welcome back! Your last reward chest was still waiting: 70 gems added.", g.Text("NoticeText"));
    }

    [Fact]
    public void AChestWhoseOpeningStallsStillArmsItsCardAndReachesHome()
    {
        using var j = JudgingFixture.Judge(10, 30, p => { p.SetInt(PrefKeys.InitializeGems, 1); p.SetInt(PrefKeys.DiamondsBar, 100); });
        var chest = j.G.FindAny("Chest").GetComponent<Animator>()!;
        j.G.Host.RunUntil(() => chest.Enabled, 20f, "the chest opens");
        j.G.Wait(0.5f);
        // the opening is frozen half-way, as if its animation never reported its end
        chest.Speed = 0f;
        // With the animation stopped its end never comes, so the arming has to come from this time
        // limit.
        j.G.Wait(RunwayRivals.Game.Judging.RewardChest.ArmAtTheLatest);
        Assert.True(j.G.FindAny("DiamondCardFace").GetComponent<EventTrigger>()!.Enabled);
        j.PlayOut();
        Assert.Equal(125, j.Pref(PrefKeys.DiamondsBar));
    }

    [Fact]
    public void ALostBattleClickedEarlyAndOftenStillPaysItsCardAndReachesHome()
    {
        Vector2 card;
        // A throwaway battle runs up to the armed cards to learn the card's screen point, because
        // the second battle is pressed there before its card is up.
        using (var probe = JudgingFixture.Judge(10, 30))
        {
            probe.UntilCardsArmed();
            card = probe.G.Host.ScreenPointOf(probe.G.FindAny("DiamondCardFace"));
        }
        using var j = JudgingFixture.Judge(10, 30, p => { p.SetInt(PrefKeys.InitializeGems, 1); p.SetInt(PrefKeys.DiamondsBar, 100); p.SetInt(PrefKeys.IsRate, 1); });
        var lose = j.G.FindAny("YouLose");
        j.G.Host.RunUntil(() => lose.LocalScale.X > 0.5f, 20f, "the loss is announced");
        // where the card will be, from the announcement on, pressed and released every few frames
        for (int i = 0; i < 300; i++)
        {
            j.G.Host.PointerDown(card);
            j.G.Host.PointerUp();
            j.G.Step();
        }
        Assert.Equal(125, j.Pref(PrefKeys.DiamondsBar));
        j.PlayOut();
        j.G.Click("Home");
        j.G.Host.RunUntil(() => j.G.Context.Scenes.Active.Name == "MainMenu", 10f, "home");
        Assert.Equal(125, j.Pref(PrefKeys.DiamondsBar));
    }
}
