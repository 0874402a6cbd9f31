using System.Diagnostics;
using RunwayRivals.Engine;
using RunwayRivals.Game;
using RunwayRivals.Game.Scenes;
using RunwayRivals.Game.State;

namespace RunwayRivals.Desktop;

/// <summary>
/// Pictures made ahead (the menu's art, panels not open yet) hold their pixels until first drawn.
/// A while after a scene comes up, those made before it that it has not drawn let them go; they
/// come back from the art's stored copies when first shown. In a battle, the stored copies of the
/// other themes' pictures go too, back to the disk cache.
/// </summary>
public sealed class UnshownPictures
{
    private static readonly TimeSpan After = TimeSpan.FromSeconds(3);
    private const int EveryFrames = 60;

    private readonly RunwayRivals.Art.ArtProvider _art;
    private readonly GpuTextureCache _uploads;
    private readonly GameContext _ctx;
    private long _sceneAt = Stopwatch.GetTimestamp();
    private long _sweptFor;
    private int _frame;

    public UnshownPictures(GameContext ctx, GpuTextureCache uploads)
    {
        _art = GameSetup.ArtFor(ctx.TryService<GameSetupOptions>()?.CacheDirectory);
        _uploads = uploads;
        _ctx = ctx;
        ctx.Scenes.SceneLoaded += _ => _sceneAt = Stopwatch.GetTimestamp();
    }

    /// <summary>Once a presented frame.</summary>
    public void Tick()
    {
        if (++_frame % EveryFrames != 0 || !_uploads.ReleaseAfterUpload) return;
        long scene = _sceneAt;
        // once per scene: what it did not draw in its first seconds was made for later
        if (_sweptFor == scene || Stopwatch.GetElapsedTime(scene) < After) return;
        _sweptFor = scene;
        _uploads.NoteReleased(_art.ReleaseUnshown(scene));
        // in a battle, the other themes' pictures are not in use: their stored copies wait on the disk
        if (_ctx.Scenes.Active?.Name == SceneNames.DressUpMakeUp) _art.ForgetStoredOfOtherThemes(GameManager1.Instance.bgName);
    }
}
