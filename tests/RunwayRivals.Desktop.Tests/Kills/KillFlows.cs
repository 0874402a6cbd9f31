using RunwayRivals.Desktop.Tests.Scripting;
using RunwayRivals.Game.Judging;
using RunwayRivals.Game.Meta;
using RunwayRivals.Game.State;

namespace RunwayRivals.Desktop.Tests.Kills;

/// <summary>
/// The flows a kill must never cheat: the reward chest, the key chest, the event's play-now fee,
/// decoration and the wheel. Each ledger is read after a start that settled what was owed, so a
/// payment is either whole (paid and what it bought kept, or given back) or absent.
/// </summary>
internal static class KillFlows
{
    private const int FirstVisitGems = 100;
    private const int WinCardGems = 70;
    private const int SecondTrophyGems = 350;
    private const int EventFee = 50;
    private const int JoinTickets = 2;
    private const int CleaningTickets = 2;
    private static readonly int[] LivingRoomSlotPrices = [30, 60];

    private static readonly string[] OwedMarks = [PrefKeys.PendingPrize, PrefKeys.ChestGemsOwed, PrefKeys.ChestKeyOwed, PrefKeys.EventBattleOwed];

    /// <summary>Steps of <see cref="ResultJourney"/> before its half-second waits over the scoring and the announcement.</summary>
    public static int ResultJourneyLead => KillHarness.Marked(ResultOpening).Steps;

    // the first battle of the two-battle journey, then half-second steps until the chest is up
    // (above All: static fields start in the order they are written)
    private static readonly string ResultOpening =
        Journey("two-battles.script").Split("wait 14")[0] + "wait 8\n";

    private static readonly string ResultJourney = ResultOpening + string.Concat(Enumerable.Repeat("wait 0.5\n", 30));

    public static IReadOnlyList<KillFlow> All { get; } =
    [
        // two whole battles from a fresh profile, both won: each pays its chest's 70 gems and a key, the second trophy 350
        new("chest", Journey("two-battles.script"), l =>
        {
            int wins = l.Trophies;
            return Broken(l,
                (wins is >= 0 and <= 2, $"{wins} trophies from two battles"),
                (wins == l.Int("FirstWin"), $"{wins} trophies for {l.Int("FirstWin")} decided win(s)"),
                (l.Gems == FirstVisitGems + WinCardGems * wins + (wins >= 2 ? SecondTrophyGems : 0),
                    $"{l.Gems} gems after {wins} won battle(s): every judged battle's chest pays once"),
                (l.Keys == wins, $"{l.Keys} keys after {wins} won battle(s)"));
        }),

        // one battle won from a fresh profile, its result announced over seconds: a decided win keeps
        // its trophy, its chest's 70 gems and its key, and the best score, however early the kill
        new("result", ResultJourney, l =>
        {
            int wins = l.Int("FirstWin");
            return Broken(l,
                (l.Trophies == wins, $"{l.Trophies} trophies for {wins} decided win(s)"),
                (l.Gems == FirstVisitGems + WinCardGems * wins, $"{l.Gems} gems after {wins} decided win(s)"),
                (l.Keys == wins, $"{l.Keys} keys after {wins} decided win(s)"),
                (l.Has("HighestScore") == (wins > 0), $"the best score {(l.Has("HighestScore") ? "kept" : "missing")} after {wins} decided win(s)"));
        }),

        // two keys held, the third won: the key chest's three locks pay their stored amounts once each
        new("key-chest", Journey("key-chest.script"), l =>
        {
            int won = l.Trophies - 4;
            var amounts = l.Text(PrefKeys.KeyChestLocks).Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(a => int.TryParse(a, out var n) ? n : 0).ToArray();
            var paid = Enumerable.Range(0, amounts.Length).Where(i => l.Has(KeyChest.LockPaidKey(i))).ToList();
            int lockGems = paid.Sum(i => amounts[i]);
            int expectedKeys = 2 + won - (paid.Count == 3 ? 3 : 0);
            return Broken(l,
                (won is 0 or 1, $"{won} trophies won from one battle"),
                (l.Gems == FirstVisitGems + WinCardGems * won + lockGems,
                    $"{l.Gems} gems, where the chest card and the {paid.Count} paid lock(s) make {FirstVisitGems + WinCardGems * won + lockGems}"),
                (l.Keys == expectedKeys, $"{l.Keys} keys, where {expectedKeys} are left"));
        }),

        // the Christmas event joined for two tickets, Halloween refused, a Christmas battle paid for with 50 gems
        new("event-play-now", Journey("event.script"), l => Broken(l,
            (l.Tickets == 3 - JoinTickets * (l.Has("ChristmasJoinEvent") ? 1 : 0) - JoinTickets * (l.Has("HalloweenJoinEvent") ? 1 : 0),
                $"{l.Tickets} tickets for the events joined"),
            (l.Gems == 120 - EventFee * l.Int("TotalGames"), $"{l.Gems} gems for {l.Int("TotalGames")} event battle(s) opened"))),

        // the living room cleaned for two tickets, its rug and sofa bought for 30 and 60 gems
        new("decoration", Journey("decor.script"), l =>
        {
            int bought = l.Int("PriceIndexLivingRoom");
            int slotPaid = l.Has("PaidSlotLivingRoom") ? LivingRoomSlotPrices[l.Int("PaidSlotLivingRoom")] : 0;
            bool cleaningPaid = l.Has("CleaningLivingRoom") || l.Has("PaidCleaningLivingRoom");
            return Broken(l,
                (l.Tickets == 5 - (cleaningPaid ? CleaningTickets : 0), $"{l.Tickets} tickets, the cleaning {(cleaningPaid ? "" : "not ")}paid"),
                (l.Gems == 200 - LivingRoomSlotPrices.Take(bought).Sum() - slotPaid,
                    $"{l.Gems} gems for {bought} slot(s) bought{(slotPaid > 0 ? " and one paid, still to choose" : "")}"));
        }),

        // one spin of the daily wheel: its prize and the day's lock land together
        new("wheel", Wheel, l =>
        {
            int gems = l.Gems - 100, tickets = l.Tickets;
            bool locked = l.Has("SavedDate");
            bool onePrize = WheelPrize.Table.Any(p => p.IsTicket ? (tickets == p.Amount && gems == 0) : (gems == p.Amount && tickets == 0));
            return Broken(l, (locked ? onePrize : gems == 0 && tickets == 0,
                $"{gems:+#;-#;0} gems and {tickets:+#;-#;0} tickets with the wheel {(locked ? "locked" : "not locked")}"));
        }),
    ];

    private const string Wheel = """
        seed 5
        set-pref InitializeGems int 1
        set-pref DiamondsBar int 100
        set-pref TicketBar int 0
        set-pref Trophies int 1
        set-pref DailySpin int 1
        wait-scene MainMenu 20
        wait 1
        click DailySpinButton
        wait 0.5
        click SpinButton
        wait 6.5
        click CollectButton
        wait 1
        click WheelClose
        wait 0.5
        """;

    private static string Journey(string file) => File.ReadAllText(Path.Combine(RepoPaths.Scripts, file));

    private static List<string> Broken(Ledger l, params (bool Holds, string What)[] invariants)
    {
        var broken = invariants.Where(i => !i.Holds).Select(i => i.What).ToList();
        if (l.Keys is < 0 or > 3) broken.Add($"{l.Keys} keys, outside 0 to 3");
        if (l.Gems < 0 || l.Tickets < 0) broken.Add("a balance below zero");
        broken.AddRange(l.Owed(OwedMarks).Select(k => $"{k} still owed after a start"));
        return broken;
    }
}
