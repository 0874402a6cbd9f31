using RunwayRivals.Engine;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>
/// Draws the coming battle's button pictures on a worker while the loading overlay and the versus screen
/// play, so the battle opens without a pause (windowed runs only; headless runs draw on demand), and
/// reads back the theme's stored pictures an earlier battle left on the disk.
/// </summary>
internal static class BattleArtWarmup
{
    public static void Start(GameContext ctx, string? theme)
    {
        if (theme == null || ctx.TryService<GameSetupOptions>() is not { PrewarmInBackground: true }) return;
        var resources = ctx.Resources;
        var log = ctx.Log;
        var paths = WardrobeCatalogue.Thumbnails(theme).ToList();
        var art = GameSetup.ArtFor(ctx.TryService<GameSetupOptions>()?.CacheDirectory);
        Task.Run(() =>
        {
            try
            {
                // the theme's pictures shown in an earlier battle come back off the disk here, not when shown
                art.RestoreStored(ArtCatalog.BattleSet(theme));
                foreach (var p in paths) resources.Load<Sprite>(p);
            }
            catch (Exception e)
            {
                log.Warn($"art: the battle's pictures were not drawn ahead: {e.Message}");
            }
        });
    }
}
