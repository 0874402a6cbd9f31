namespace RunwayRivals.Desktop.Tests.Kills;

/// <summary>One kill and restart: where it was aimed, whether the journey had already ended, and what broke (empty when the ledger held).</summary>
internal sealed record KillOutcome(string Flow, int Step, int Steps, bool RanToEnd, IReadOnlyList<string> Broken, string Ledger)
{
    public bool Held => Broken.Count == 0;

    public override string ToString() =>
        $"{Flow}: kill after step {Step}/{Steps}{(RanToEnd ? " (the journey had ended)" : "")}: {(Held ? "held" : string.Join("; ", Broken))} [{Ledger}]";
}
