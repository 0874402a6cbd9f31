using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Meta;

/// <summary>One sector of the wheel: where it ends, and what it pays when the wheel rests on it.</summary>
public sealed record WheelPrize(int SectorAngle, int Amount, bool IsTicket)
{
    public string BalanceKey => IsTicket ? PrefKeys.TicketBar : PrefKeys.DiamondsBar;
    public string BalanceLabel => IsTicket ? "TicketText" : "GemsText";
    public string Picture => IsTicket ? "TicketSpin" : "DiamondSpin";

    /// <summary>"×45": the multiplication sign, not the letter x.</summary>
    public string AmountText => "\u00d7" + Amount;

    /// <summary>The integer part of the resting angle (0 or negative) that pays this prize.</summary>
    public int RestingAngle => SectorAngle == 360 ? 0 : -SectorAngle;

    public static readonly IReadOnlyList<WheelPrize> Table =
    [
        new(45, 45, false),
        new(90, 100, false),
        new(135, 20, false),
        new(180, 25, false),
        new(225, 35, false),
        new(270, 30, false),
        new(315, 1, true),
        new(360, 50, false),
    ];

    public static WheelPrize? AtRestingAngle(int restingAngle) => Table.FirstOrDefault(p => p.RestingAngle == restingAngle);
}
