using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Judging;

/// <summary>
/// The prizes of the trophy road. A win's trophy and its prize are written together as "pending",
/// so a game closed during the trophy flight pays the prize at the next start instead of losing it.
/// </summary>
public static class TrophyPrizes
{
    public static readonly IReadOnlyList<PrizeRow> Table = new PrizeRow[]
    {
        new(1, PrefKeys.DailySpin, 1, "DailySpin"),
        new(2, PrefKeys.Country, 1, "Diamonds350", PrefKeys.DiamondsBar, 350),
        new(3, PrefKeys.EventMode, 1, "Event"),
        new(4, PrefKeys.DecorMode, 1, "Decor"),
        new(6, PrefKeys.Ticket, 1, "Ticket1", PrefKeys.TicketBar, 1),
        new(8, PrefKeys.Necklace, 1, "Necklace"),
        new(10, PrefKeys.Country, 2, "Diamonds700", PrefKeys.DiamondsBar, 700),
        new(12, PrefKeys.Earring, 1, "Earrings"),
        new(14, PrefKeys.Avatar, 2, "Avatar"),
        new(16, PrefKeys.Blushon, 1, "Blushon"),
        new(18, PrefKeys.Avatar, 3, "Avatar"),
        new(20, PrefKeys.Country, 3, "Tickets2", PrefKeys.TicketBar, 2),
        new(22, PrefKeys.Diamonds, 2, "Diamonds1000", PrefKeys.DiamondsBar, 1000),
        new(25, PrefKeys.Avatar, 4, "Avatar"),
        new(28, PrefKeys.Ticket, 2, "Tickets2", PrefKeys.TicketBar, 2),
        new(30, PrefKeys.Avatar, 5, "Avatar"),
        new(32, PrefKeys.Country, 4, "Tickets4", PrefKeys.TicketBar, 4),
    };

    public static PrizeRow? At(int trophies) => Table.FirstOrDefault(r => r.Trophies == trophies);

    /// <summary>One more trophy, and the prize it earns marked as owed, in one transaction.</summary>
    public static bool RecordWin(PrefStore prefs) => prefs.WriteAll(RecordWin);

    public static void RecordWin(PrefBatch batch)
    {
        int trophies = batch.GetInt(PrefKeys.Trophies) + 1;
        batch.SetInt(PrefKeys.Trophies, trophies);
        if (At(trophies) != null) batch.SetInt(PrefKeys.PendingPrize, trophies);
    }

    /// <summary>Pays the owed prize, if any, and clears the debt in the same transaction; returns the row paid.</summary>
    public static PrizeRow? PayPending(PrefStore prefs)
    {
        if (!prefs.HasKey(PrefKeys.PendingPrize)) return null;
        var row = At(prefs.GetInt(PrefKeys.PendingPrize));
        bool saved = prefs.WriteAll(batch =>
        {
            batch.DeleteKey(PrefKeys.PendingPrize);
            if (row == null) return;
            batch.SetInt(row.UnlockKey, row.Value);
            if (row.CurrencyKey != null) batch.SetInt(row.CurrencyKey, batch.GetInt(row.CurrencyKey) + row.Amount);
        });
        return saved ? row : null;
    }
}
