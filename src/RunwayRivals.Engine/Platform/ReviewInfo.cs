namespace RunwayRivals.Engine.Platform;

/// <summary>The ticket a review request hands back; one launch per ticket.</summary>
public sealed record ReviewInfo(int Ticket);
