namespace RunwayRivals.Services;

/// <summary>The fetch answer made from the game's shipped configuration, and the id and platform it is for.</summary>
internal sealed record ShippedAnswer(string Bundle, string Platform, byte[] Document);
