using System.Collections.Concurrent;
using RunwayRivals.Engine;
using RunwayRivals.Art;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.Scenes;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game;

/// <summary>Registers the game's scenes and resource providers on a fresh context.</summary>
public static class GameSetup
{
    // The art is the same for every game in the process, so games (and tests) share what is drawn.
    private static readonly ConcurrentDictionary<string, ArtProvider> Art = new();
    private static readonly ConcurrentDictionary<string, SoundProvider> Sounds = new();

    // those the start-up scene loads as it is built first; its two big ones come later from a worker anyway
    private static readonly string[] StartupPictures =
        { ArtPaths.LoadingTitleBack, ArtPaths.Title, ArtPaths.BarBack, ArtPaths.BarFill, ArtPaths.LoadingBackground, ArtPaths.LoadingCharacters };

    public static ArtProvider ArtFor(string? cacheDirectory) => Art.GetOrAdd(cacheDirectory ?? "", d => new ArtProvider(d.Length == 0 ? null : d));

    public static SoundProvider SoundFor(string? cacheDirectory) => Sounds.GetOrAdd(cacheDirectory ?? "", d => new SoundProvider(d.Length == 0 ? null : d));

    public static void Configure(GameContext ctx, GameSetupOptions? options = null)
    {
        options ??= new GameSetupOptions();
        ctx.SetService(options.Settings);
        ctx.SetService(options);
        // first of all: the answer then has the whole start-up to arrive
        if (options.PrefetchAdConfiguration) ctx.SetService(AdConfigurationPrefetch.Start(options, ctx.Log));
        // the judged winner's pictures are lifted onto "DressUp", above everything else in the world
        ctx.SetService(new SortingLayers("Default", "DressUp"));
        var art = ArtFor(options.CacheDirectory);
        ctx.Resources.AddProvider(art);
        var sound = SoundFor(options.CacheDirectory);
        ctx.Resources.AddProvider(sound);
        if (options.PrewarmInBackground)
        {
            // the start-up screen's own pictures and sounds are made while the window opens
            var res = ctx.Resources;
            var log = ctx.Log;
            Task.Run(() => PreloadStartup(res, log));
            // after the start-up screen is built, so its own first pictures never queue behind the menu's
            // and, in the window, after its first frame is on screen
            var later = options.PrewarmAfterFirstFrame ? new AfterFirstFrame() : null;
            if (later != null) ctx.SetService(later);
            void Once(Scene scene)
            {
                ctx.Scenes.SceneLoaded -= Once;
                if (later != null) later.Add(() => Prewarm(ctx, art, sound));
                else Prewarm(ctx, art, sound);
            }
            ctx.Scenes.SceneLoaded += Once;
        }
        ctx.Platform.Ads.Apply(options.Settings);
        if (options.InWindowAds) ctx.Platform.Ads.Presenter = ad => AdOverlay.Show(ctx, ad);
        ctx.Platform.Ads.CloseByThemselves = options.OverlaysCloseThemselves;
        if (options.InWindowReviewDialog) ctx.Platform.Review.DialogPresenter = dialog => ReviewDialogOverlay.Show(ctx, dialog, options.OverlaysCloseThemselves);
        ctx.Scenes.Register(SceneNames.Loading, LoadingScene.Build);
        ctx.Scenes.Register(SceneNames.MainMenu, MainMenuScene.Build);
        ctx.Scenes.Register(SceneNames.DressUpMakeUp, DressUpMakeUpScene.Build);
        DesktopKeys.Install(ctx);
        ctx.Platform.Window.StartedFullscreen(options.Settings.Fullscreen);
        ctx.Platform.Window.FullscreenChanged += on => GameSettings.Change(ctx, s => s with { Fullscreen = on });
        ctx.Audio.MusicVolume = (float)options.Settings.MusicVolume;
        ctx.Audio.SoundVolume = (float)options.Settings.SoundVolume;
        ctx.Prefs.SavingFailed += () => NoticeToast.Show(ctx, NoticeToast.CannotSave);
        ctx.Platform.PageNotOpened += uri => NoticeToast.Show(ctx, NoticeToast.PageNotOpened(uri));
        if (options.StartupNotice is { Length: > 0 } notice)
            ctx.Scenes.SceneLoaded += s => { if (s.BuildIndex == 0) NoticeToast.Show(ctx, notice); };
    }

    /// <summary>
    /// Makes the start-up screen's pictures, sounds and music side by side, while the window opens, so
    /// the scene's build finds them made; what fails is made again when asked for, and logged.
    /// </summary>
    internal static void PreloadStartup(Resources res, DiagnosticLog log)
    {
        var loads = new List<Action>();
        foreach (var p in StartupPictures) loads.Add(() => res.Load<Sprite>(p));
        for (int i = 0; i < 4; i++)
        {
            var sound = SoundPaths.LoadingSounds[i];
            loads.Add(() => res.Load<AudioClip>(sound));
        }
        foreach (var scene in SceneNames.InOrder) loads.Add(() => res.Load<AudioClip>(SoundPaths.Music(scene)));
        try { Parallel.Invoke(loads.ToArray()); }
        catch (AggregateException e)
        {
            log.Warn($"art: the start-up preload stopped: {e.InnerException ?? e}");
        }
    }

    /// <summary>Draws the menu's pictures and makes the sounds on workers while the start-up screen plays.</summary>
    private static void Prewarm(GameContext ctx, ArtProvider art, SoundProvider sound)
    {
        var log = ctx.Log;
        Task.Run(() =>
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            try
            {
                sound.Prewarm();
                art.Prewarm(ArtCatalog.MenuSet, maxParallel: Math.Max(1, Environment.ProcessorCount / 2));
                log.Info($"art: menu pictures and sounds ready in {watch.ElapsedMilliseconds} ms");
            }
            catch (Exception e) { log.Warn($"art: prewarm stopped: {e.Message}"); }
        });
    }
}
