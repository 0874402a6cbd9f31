namespace RunwayRivals.Desktop.Text;

/// <summary>The font files chosen for the game (any may be missing).</summary>
public sealed record FontFiles(string? Regular, string? Bold, string? FallbackRegular, string? FallbackBold);
