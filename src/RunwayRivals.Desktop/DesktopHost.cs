using System.Diagnostics;
using RunwayRivals.Engine;
using RunwayRivals.Game;
using Raylib_cs;
using RunwayRivals.Desktop.Windowing;

namespace RunwayRivals.Desktop;

/// <summary>
/// The raylib window host: a resizable window showing the portrait reference canvas letterboxed,
/// fixed 1/60 s game frames paced to real time, window input fed to the engine, sound through
/// raylib when a device opens. Bounded runs end through <see cref="RunWatch"/> as headless ones do.
/// </summary>
public static class DesktopHost
{
    public const int ExitNoWindow = 5;
    private static readonly Engine.Graphics.Color Bars = Engine.Graphics.Color.Hex("#1E0E18");

    /// <summary>Game frames a <c>--fast</c> run steps between two presented ones.</summary>
    public const int FastFramesPerPresent = 4;

    private const int MemoryReportEvery = 300;

    /// <param name="settings">the window's first size comes from here</param>
    /// <param name="script">when given: call <c>script.Feed(input)</c> before each frame and end with
    /// <c>script.AfterFrame()</c>'s code once it is not null</param>
    /// <param name="signals">when given: a signal it reports closes the window as its close button does</param>
    /// <param name="fonts">the fonts being prepared since the process started, if they are</param>
    public static int Run(GameContext ctx, LaunchOptions o, GameSettings settings, ScriptRunner? script = null, Task<PreparedFonts>? fonts = null,
        QuitSignals? signals = null) =>
        Run(Task.FromResult(new StartedGame(ctx, Script: script)), ctx.Log, o, Task.FromResult(settings), fonts, signals);

    /// <summary>With the game still being set up on a worker: the window opens meanwhile, and the game is waited for after.</summary>
    /// <param name="settings">still being read, maybe: they are waited for once the window is made, to place it</param>
    /// <param name="displayCheck">the display's check, if begun earlier</param>
    internal static int Run(Task<StartedGame> starting, DiagnosticLog log, LaunchOptions o, Task<GameSettings> settings, Task<PreparedFonts>? fonts,
        QuitSignals? signals, Task<DisplayCheck.Answer>? displayCheck = null)
    {
        StartupTrace.Mark("host begun");
        var (noWindow, display) = displayCheck?.GetAwaiter().GetResult() ?? DisplayCheck.Ask();
        if (noWindow != null)
        {
            // a profile that cannot be used is said first, as it was before the window was asked for
            starting.GetAwaiter().GetResult();
            log.Error("window: " + noWindow);
            Console.Error.WriteLine(noWindow);
            return ExitNoWindow;
        }
        long hostMs = Program.SinceMain;
        StartupTrace.Mark("window asked for");
        // finding and rasterising the fonts and probing for a sound device take a while: both run
        // while the window opens
        fonts ??= PrepareFonts();
        var sound = Task.Run(() => RaylibAudioDevice.Open(log));
        Raylib.SetTraceLogLevel(o.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        StartupTrace.Mark("raylib loaded");
        var reference = new ScreenInfo();
        // a fast run must not wait for the display's refresh
        var window = DesktopWindow.Open(() => settings.GetAwaiter().GetResult(), reference.Width, reference.Height, vsync: !o.Fast, display, log);
        if (window == null)
        {
            Console.Error.WriteLine("Could not open a window. Is a display available? (--headless runs without one.)");
            (sound.Result as IDisposable)?.Dispose();
            return ExitNoWindow;
        }
        StartedGame game;
        try { game = starting.GetAwaiter().GetResult(); }
        catch
        {
            (sound.Result as IDisposable)?.Dispose();
            window.Grab.Dispose();
            Raylib.CloseWindow();
            throw;
        }
        var (ctx, _, script) = game;
        // the game was set up on another thread: this one runs its frames
        GameContext.Current = ctx;
        Raylib.SetExitKey(KeyboardKey.Null);
        long windowMs = Program.SinceMain;
        StartupTrace.Mark("window open, game set up");
        Hook(ctx, window);
        var audio = sound.Result;
        ctx.Audio.Device = audio;
        ctx.Platform.UrlOpener = uri => DesktopPlatform.OpenUrl(uri, ctx.Log);
        try
        {
            var prepared = fonts.Result;
            StartupTrace.Mark("fonts taken");
            long fontsMs = Program.SinceMain;
            using var renderer = new RaylibRenderer(prepared, ctx.Screen.Width, ctx.Screen.Height);
            StartupTrace.Mark("renderer made");
            using var painting = new RaylibGraphicsDevice(renderer.Uploads);
            StartupTrace.Mark("painting device made");
            ctx.Graphics = painting;
            renderer.Canvases = painting;
            // in a window the canvases live on the GPU: a script's screenshots are the window's own frames
            if (script != null)
            {
                script.TakeScreenshot = path => { renderer.RenderFrame(ctx); renderer.SaveScreenshot(path); };
                script.ResizeWindow = Raylib.SetWindowSize;
            }
            ctx.Platform.Window.ScreenshotTaker = renderer.SaveScreenshot;
            ctx.Platform.Window.LookSaver = (path, look) =>
            {
                renderer.RenderFrame(ctx);
                using var frame = LookFrame.FromPixels(renderer.ReadPixels(), renderer.Width, renderer.Height);
                LookFrame.Write(frame, look, path);
            };
            using var keepAwake = new KeepAwake(X11ScreenSaver.On(display), log);
            StartupTrace.Mark("keep-awake made");
            log.Info($"start-up: since Main, the window began at {hostMs} ms, was open at {windowMs} ms, fonts ready at {fontsMs} ms, renderer at {Program.SinceMain} ms");
            return Loop(ctx, o, renderer, keepAwake, script, window, signals);
        }
        finally
        {
            ctx.Audio.Device = new SilentAudioDevice();
            ctx.Graphics = new SoftwareGraphicsDevice();
            (audio as IDisposable)?.Dispose();
            GameSettings.Change(ctx, window.Remembered);
            window.Grab.Dispose();
            Raylib.CloseWindow();
        }
    }

    // the game asks for fullscreen and a size reset through its platform; both are remembered
    private static void Hook(GameContext ctx, DesktopWindow window)
    {
        var w = ctx.Platform.Window;
        w.StartedFullscreen(window.IsFullscreen);
        w.FullscreenSetter = window.SetFullscreen;
        w.SizeResetter = window.ResetSize;
        // the icon and the grab cursor are pictures the first frame does not show: made once it is on screen
        void Pictures()
        {
            DesktopWindow.SetIcon(ctx.Resources.Load<Sprite>(RunwayRivals.Art.ArtPaths.DefaultAvatar), ctx.Log);
            window.Grab.Load(ctx.Resources.Load<Sprite>(RunwayRivals.Art.ArtPaths.CursorGrab));
        }
        if (ctx.TryService<AfterFirstFrame>() is { } later) later.Add(Pictures);
        else Pictures();
    }

    /// <summary>Finds the font files and makes the first screens' glyphs on a worker.</summary>
    public static Task<PreparedFonts> PrepareFonts(string? cacheDir = null) => PrepareFonts(Task.Run(() => GameFonts.Shared), cacheDir);

    /// <summary>The first glyphs of <paramref name="faces"/> once they are loaded, on the same worker.</summary>
    public static Task<PreparedFonts> PrepareFonts(Task<FontSet> faces, string? cacheDir) => faces.ContinueWith(loaded =>
    {
        StartupTrace.Mark("font faces loaded");
        var prepared = PreparedFonts.Prepare(loaded.GetAwaiter().GetResult(), cacheDir);
        StartupTrace.Mark("first glyphs ready");
        return prepared;
    }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    private static int Loop(GameContext ctx, LaunchOptions o, RaylibRenderer renderer, KeepAwake keepAwake, ScriptRunner? script, DesktopWindow window, QuitSignals? signals)
    {
        var watch = new RunWatch(ctx, o);
        Action drawCursor = window.DrawCursor;
        var input = new InputPump();
        var pacer = new FramePacer(ctx.Clock.FrameLength);
        var clock = Stopwatch.StartNew();
        double last = 0;
        bool presented = false;
        int reportIn = 0;
        var unshown = new UnshownPictures(ctx, renderer.Uploads);
        StartupTrace.Mark("renderer ready");
        ctx.Scenes.LoadScene(0);
        StartupTrace.Mark("first scene built");
        ctx.Log.Info($"start-up: first scene built in {clock.ElapsedMilliseconds} ms, at {Program.SinceMain} ms since Main");

        while (!Raylib.WindowShouldClose())
        {
            if (signals?.ExitCode is int quit) return quit;
            double now = clock.Elapsed.TotalSeconds;
            int frames = !presented ? 1 : o.Fast ? FastFramesPerPresent : pacer.Advance(now - last);
            last = now;
            if (frames == 0)
            {
                FrameWait.For(pacer.UntilNextFrame);
                continue;
            }
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), renderer.Width, renderer.Height);
            input.Read(box);
            int? verdict = null;
            for (int i = 0; i < frames && verdict == null; i++)
            {
                watch.BeforeFrame();
                input.BeforeFrame();
                // a script owns the pointer: it overrides what the mouse said
                script?.Feed(input.Frame);
                ctx.Frame(input.Frame, ctx.Clock.FrameLength);
                input.AfterFrame();
                verdict = script?.AfterFrame() ?? watch.AfterFrame();
            }
            if (!presented) StartupTrace.Mark("first frame stepped");
            keepAwake.Update(ctx.Platform.KeepScreenAwake, clock.Elapsed.TotalSeconds);
            window.Track();
            window.ShowCursorFor(ctx.Events.Affordance);
            renderer.RenderFrame(ctx);
            unshown.Tick();
            if (!presented) StartupTrace.Mark("first frame rendered");
            if (verdict is int code)
            {
                if (script?.WindowClosed == true) ctx.Log.Info("window closed");
                if (o.Screenshot != null) renderer.SaveScreenshot(o.Screenshot);
                renderer.Present(box, Bars, drawCursor);
                return code;
            }
            renderer.Present(box, Bars, drawCursor);
            if (o.Verbose && ++reportIn % MemoryReportEvery == 0) ctx.Log.Info(MemoryReport.Describe(ctx, renderer));
            if (!presented)
            {
                presented = true;
                long stamp = Stopwatch.GetTimestamp();
                using var self = Process.GetCurrentProcess();
                var startedAt = self.StartTime.ToUniversalTime();
                ctx.Log.Info($"first frame presented at stamp {stamp}, {(DateTime.UtcNow - startedAt).TotalMilliseconds:0} ms after the process started ({Program.SinceMain} ms since Main), cpu {self.TotalProcessorTime.TotalMilliseconds:0} ms");
                StartupTrace.Runtime("first frame presented");
                last = clock.Elapsed.TotalSeconds;
                // what the first frame did not need may start now
                ctx.TryService<AfterFirstFrame>()?.FirstFrameShown();
                renderer.FirstFrameShown();
                input.Hook(ctx.Log);
            }
        }
        ctx.Log.Info("window closed");
        return 0;
    }
}
