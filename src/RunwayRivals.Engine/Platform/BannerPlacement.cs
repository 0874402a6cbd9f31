namespace RunwayRivals.Engine.Platform;

/// <summary>
/// Where a simulated banner sits, in the simulated phone's points (a 360 × 640 screen, origin top
/// left). <see cref="Width"/> and <see cref="Height"/> are the banner's own size.
/// </summary>
public readonly record struct BannerPlacement(float X, float Y, float Width, float Height)
{
    public const float ScreenWidth = 360, ScreenHeight = 640;

    /// <summary>A banner of the given size against an edge: column −1 left, 0 centre, 1 right.</summary>
    public static BannerPlacement Anchored(int column, bool bottom, float width, float height)
    {
        float x = column switch { < 0 => 0, 0 => (ScreenWidth - width) / 2, _ => ScreenWidth - width };
        return new BannerPlacement(x, bottom ? ScreenHeight - height : 0, width, height);
    }
}
