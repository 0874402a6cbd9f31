using System.Globalization;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>Pictures the player keeps: each saved under a name of its own in the data folder's screenshots/, and the player told where.</summary>
public static class WindowPicture
{
    public const string Folder = "screenshots";

    /// <summary>Saves what the window shows; the saved path, or null when it could not be saved (the player is told either way).</summary>
    public static string? Save(GameContext ctx)
    {
        if (ctx.Platform.Window.ScreenshotTaker is not { } take)
        {
            ctx.Log.Warn("screenshot: this host takes no pictures of its window");
            return null;
        }
        return Write(ctx, "RunwayRivals", take, "A picture of the window");
    }

    /// <summary>Writes through <paramref name="write"/> to a fresh name starting with <paramref name="prefix"/> and says where it went.</summary>
    public static string? Write(GameContext ctx, string prefix, Action<string> write, string what)
    {
        try
        {
            var path = FreshPath(ctx, prefix);
            write(path);
            ctx.Log.Info($"screenshot: {what.ToLowerInvariant()} saved to {path}");
            NoticeToast.Show(ctx, $"{what} was saved to {path}");
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException)
        {
            ctx.Log.Warn($"screenshot: {what.ToLowerInvariant()} could not be saved: {e.Message}");
            NoticeToast.Show(ctx, $"{what} could not be saved: {e.Message}");
            return null;
        }
    }

    private static string FreshPath(GameContext ctx, string prefix)
    {
        var dir = Path.Combine(ctx.DataDirectory ?? throw new InvalidOperationException("there is no data folder to keep it in"), Folder);
        Directory.CreateDirectory(dir);
        var stamp = ctx.WallClock.GetLocalNow().ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.GetFullPath(Path.Combine(dir, $"{prefix}-{stamp}.png"));
        for (int n = 2; File.Exists(path); n++) path = Path.GetFullPath(Path.Combine(dir, $"{prefix}-{stamp}-{n}.png"));
        return path;
    }
}
