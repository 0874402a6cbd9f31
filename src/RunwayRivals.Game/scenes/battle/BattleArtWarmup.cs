using RunwayRivals.Engine;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>
/// Draws the coming battle's button pictures on a worker while the loading overlay and the versus screen
/// play, so the battle opens without a pause (windowed runs only; headless runs draw on demand).
/// </summary>
internal static class BattleArtWarmup
{
    public static void Start(GameContext ctx, string? theme)
    {
        if (theme == null || ctx.TryService<GameSetupOptions>() is not { PrewarmInBackground: true }) return;
        var resources = ctx.Resources;
        var log = ctx.Log;
        var paths = WardrobeCatalogue.Thumbnails(theme).ToList();
        Task.Run(() =>
        {
            try
            {
                foreach (var p in paths) resources.Load<Sprite>(p);
            }
            catch (Exception e)
            {
                log.Warn($"art: the battle's pictures were not drawn ahead: {e.Message}");
            }
        });
    }
}
