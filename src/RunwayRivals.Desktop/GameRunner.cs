using RunwayRivals.Engine;
using RunwayRivals.Game;

namespace RunwayRivals.Desktop;

/// <summary>Boots the game from the command line's options, headless or in a window.</summary>
public static class GameRunner
{
    public const int ExitTimeLimit = 3;

    public static int Run(LaunchOptions o) => Run(o, Console.Out, Console.Error);

    /// <summary>Runs the game; a script's log lines go to <paramref name="output"/>, its failure line to <paramref name="error"/>.</summary>
    public static int Run(LaunchOptions o, TextWriter output, TextWriter error)
    {
        Script? script = null;
        if (o.Script != null)
        {
            try { script = Script.Load(o.Script); }
            catch (ScriptParseException e) { error.WriteLine(e.Message); return 1; }
            catch (InvalidDataException e) { error.WriteLine(e.Message); return 2; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new CommandLineException($"The script {o.Script} cannot be read: {e.Message}");
            }
        }
        var display = o.Headless ? null : DisplayCheck.Begin();
        // from here on a kill asks the loop to close, so the profile, the lock and the services are let go as on a window close
        using var signals = new QuitSignals();
        StartupTrace.Mark("signals");
        // the window's text is the longest job before its first frame: its faces are found first of
        // all, its glyphs then read from the cache folder (or made, on a first start)
        var faces = o.Headless ? null : Task.Run(() => GameFonts.Shared);
        var folder = DataFolder.Resolve(o.DataDir);
        StartupTrace.Mark("folder resolved");
        var fonts = faces == null ? null : DesktopHost.PrepareFonts(faces, folder.CacheDir);
        StartupTrace.Mark("fonts begun");
        // before anything reads the profile: a second game on this folder would keep its own copy
        using var hold = DataFolderLock.Take(folder.Root);
        using var log = new DiagnosticLog(folder.LogFile, o.Verbose);
        StartupTrace.Mark("locked, log open");
        log.Info($"starting; data folder {folder.Root}; {(o.Headless ? "headless" : "windowed")}");
        // the profile, the settings and the services side by side
        var opening = Task.Run(() => PrefStore.Open(folder.Root, log));
        // the services start on a worker first of all (the ad system's first frame waits for their
        // answer); the settings then say whether any of them is used
        var begun = EmbeddedServices.Begin(folder.Root, log);
        StartupTrace.Mark("services begun");
        GameSettings ReadSettings()
        {
            var read = GameSettings.Load(folder.Root, log);
            StartupTrace.Mark("settings read");
            return read;
        }
        // in the window they are read while the window is made: they only say where it goes
        var reading = o.Headless ? Task.FromResult(ReadSettings()) : Task.Run(ReadSettings);
        var keeping = reading.ContinueWith(t => begun.KeepFor(t.GetAwaiter().GetResult()), TaskContinuationOptions.ExecuteSynchronously);
        try { return RunWith(o, output, error, script, signals, folder, log, opening, reading, keeping, fonts, display); }
        finally
        {
            try { keeping.Wait(); } catch (AggregateException) { }
            (keeping.IsCompletedSuccessfully ? keeping.Result : begun)?.Dispose();
        }
    }

    private static int RunWith(LaunchOptions o, TextWriter output, TextWriter error, Script? script, QuitSignals signals, DataFolder folder,
        DiagnosticLog log, Task<PrefStoreOpenResult> opening, Task<GameSettings> reading, Task<EmbeddedServices?> keeping, Task<PreparedFonts>? fonts,
        Task<DisplayCheck.Answer>? display)
    {
        StartedGame Start()
        {
            StartupTrace.Mark("game set-up begun");
            var settings = reading.GetAwaiter().GetResult();
            var services = keeping.GetAwaiter().GetResult();
            var opened = opening.GetAwaiter().GetResult();
            StartupTrace.Mark("profile open");
            var ctx = new GameContext(new GameContextOptions
            {
                Log = log,
                Prefs = opened.Store,
                Seed = o.Seed,
                DataDirectory = folder.Root,
                WallClock = WallClockFor(o),
            });
            var started = new StartedGame(ctx, opened.Store);
            try
            {
                ctx.Platform.ApplicationIdentifier = settings.ApplicationIdentifier;
                ctx.ServerClock = settings.TimeServiceBaseAddress.Length == 0 ? services?.TimeClock : null;
                GameSetup.Configure(ctx, new GameSetupOptions
                {
                    CacheDirectory = folder.CacheDir,
                    StartupNotice = opened.Notice,
                    Settings = settings,
                    InWindowReviewDialog = !o.Headless,
                    InWindowAds = !o.Headless,
                    OverlaysCloseThemselves = script != null,
                    EmbeddedServicesStarting = services?.Listening,
                    PrefetchAdConfiguration = true,
                    PrewarmInBackground = true,
                    DeferStartupArt = !o.Headless,
                    PrewarmAfterFirstFrame = !o.Headless,
                });
                // a scene that is not in the list would never be reached, and a headless run would never end
                if (o.RunUntilScene != null && ctx.Scenes.IndexOf(o.RunUntilScene) < 0)
                    throw new CommandLineException($"--run-until-scene: there is no scene named \"{o.RunUntilScene}\" (scenes: {string.Join(", ", ctx.Scenes.SceneNames)}).");
                StartupTrace.Mark("game set up");
                if (script == null) return started;
                var runner = new ScriptRunner(ctx, script, output, error)
                {
                    ScreenshotDirectory = o.ScreenshotDir ?? folder.ScreenshotDir,
                    TakeScreenshot = path => SoftwareScreenshot.Write(ctx, path),
                };
                runner.Start();
                return started with { Script = runner };
            }
            catch
            {
                started.Dispose();
                throw;
            }
        }

        int code;
        if (o.Headless)
        {
            using var game = Start();
            code = RunHeadless(game.Context, o, game.Script, signals);
        }
        else
        {
            // the profile opens and the game is set up on a worker while the window opens
            var starting = Task.Run(Start);
            try { code = DesktopHost.Run(starting, log, o, reading, fonts, signals, display); }
            finally
            {
                // whatever the window did, the game is let finish setting up, then closed
                try { starting.Wait(); } catch (AggregateException) { }
                if (starting.IsCompletedSuccessfully) starting.Result.Dispose();
            }
        }
        if (signals.Signal is { } signal) log.Info($"{signal} received: closed as the window does, exit code {code}");
        return code;
    }

    /// <summary>Headless and fast runs keep a virtual wall clock that moves with their frames; the window follows the system's, from --now if given.</summary>
    private static TimeProvider WallClockFor(LaunchOptions o)
    {
        if (o.Headless || o.Fast) return new VirtualWallClock(o.Now ?? DateTime.Now);
        var clock = new OffsetClock(TimeProvider.System);
        if (o.Now is { } now) clock.Set(now);
        return clock;
    }

    private static int RunHeadless(GameContext ctx, LaunchOptions o, ScriptRunner? script, QuitSignals signals)
    {
        using var host = new HeadlessHost(ctx);
        ctx.Platform.Window.ScreenshotTaker = path => SoftwareScreenshot.Write(ctx, path);
        ctx.Platform.Window.LookSaver = (path, look) =>
        {
            using var renderer = new SoftwareFrameRenderer();
            using var frame = renderer.Render(ctx);
            LookFrame.Write(frame, look, path);
        };
        var watch = new RunWatch(ctx, o);
        ctx.Scenes.LoadScene(0);
        while (true)
        {
            if (signals.ExitCode is int quit) return quit;
            watch.BeforeFrame();
            script?.Feed(host.Input);
            host.Step();
            var scripted = script?.AfterFrame();
            var verdict = scripted ?? watch.AfterFrame();
            if (verdict is int code)
            {
                if (o.Screenshot != null) SoftwareScreenshot.Write(ctx, o.Screenshot);
                return code;
            }
        }
    }

    public static int Gallery(string outDir)
    {
        var files = RunwayRivals.Art.ArtGallery.Write(outDir);
        Console.WriteLine($"wrote {files.Count} contact sheets to {Path.GetFullPath(outDir)}");
        return 0;
    }
}
