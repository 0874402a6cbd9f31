using RunwayRivals.Engine;

namespace RunwayRivals.Desktop;

/// <summary>Writes a PNG of the current frame without a window.</summary>
public static class SoftwareScreenshot
{
    public static void Write(GameContext ctx, string path)
    {
        using var renderer = new SoftwareFrameRenderer();
        renderer.WritePng(ctx, path);
        ctx.Log.Info($"screenshot written to {path}");
    }
}
