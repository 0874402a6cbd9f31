namespace RunwayRivals.Desktop.Tests.Kills;

/// <summary>
/// One seeded journey through a flow that pays or grants, and the ledger its profile must keep after a
/// kill anywhere in it and a start that settles what was owed. <see cref="Check"/> returns the broken
/// invariants, none when the ledger holds.
/// </summary>
internal sealed record KillFlow(string Name, string Script, Func<Ledger, IEnumerable<string>> Check);
