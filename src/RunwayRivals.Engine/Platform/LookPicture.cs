namespace RunwayRivals.Engine.Platform;

/// <summary>
/// A framed picture of part of the screen: <see cref="Area"/> in reference pixels (origin top-left,
/// y down), with <see cref="Lines"/> written under it.
/// </summary>
public sealed record LookPicture(RectF Area, IReadOnlyList<string> Lines);
