using RunwayRivals.Engine;
using RunwayRivals.Game;

namespace RunwayRivals.Desktop;

/// <summary>Boots the game from the command line's options, headless or in a window.</summary>
public static class GameRunner
{
    public const int ExitTimeLimit = 3;

    public static int Run(LaunchOptions o)
    {
        var folder = DataFolder.Resolve(o.DataDir);
        using var log = new DiagnosticLog(folder.LogFile, o.Verbose);
        log.Info($"starting; data folder {folder.Root}; {(o.Headless ? "headless" : "windowed")}");
        var settings = GameSettings.Load(folder.Root, log);
        var opened = PrefStore.Open(folder.Root, log);
        using var prefs = opened.Store;
        using var ctx = new GameContext(new GameContextOptions
        {
            Log = log,
            Prefs = prefs,
            Seed = o.Seed,
            DataDirectory = folder.Root,
        });
        ctx.Platform.ApplicationIdentifier = settings.ApplicationIdentifier;
        GameSetup.Configure(ctx, new GameSetupOptions { CacheDirectory = folder.CacheDir, StartupNotice = opened.Notice, Settings = settings });
        return o.Headless ? RunHeadless(ctx, o) : DesktopHost.Run(ctx, o);
    }

    private static int RunHeadless(GameContext ctx, LaunchOptions o)
    {
        using var host = new HeadlessHost(ctx);
        var watch = new RunWatch(ctx, o);
        ctx.Scenes.LoadScene(0);
        while (true)
        {
            watch.BeforeFrame();
            host.Step();
            var verdict = watch.AfterFrame();
            if (verdict is int code)
            {
                if (o.Screenshot != null) SoftwareScreenshot.Write(ctx, o.Screenshot);
                return code;
            }
        }
    }

    public static int Gallery(string outDir)
    {
        Console.Error.WriteLine("The gallery is not available yet.");
        return 1;
    }
}
