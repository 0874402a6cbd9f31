using RunwayRivals.Engine;
using RunwayRivals.Game;
using RunwayRivals.Game.Scenes;
using Raylib_cs;

namespace RunwayRivals.Desktop.Tests.Input;

/// <summary>
/// In the real window: a click, a key chord and wheel notches that come and go between two frames
/// (as a touchpad's tap and xdotool send them) still reach the game, and F12 is the game's alone.
/// </summary>
[Collection(RaylibInProcess.Name)]
public sealed class QuickClickWindowTests : IDisposable
{
    private readonly TempDirectory _temp = new("rr-quick-click-");

    public void Dispose() => _temp.Dispose();

    private sealed class Probe : Behaviour
    {
        public FakeInput? fake;
        public int clicks, chords, f12s, frames, step, stepAt;
        public float wheel;

        protected override void Start()
        {
            var canvas = UiKit.Canvas("ProbeCanvas", 1000);
            SceneObject.DontDestroyOnLoad(canvas);
            UiKit.Button(canvas, "ProbeButton", 0, 0, 700, 700, null, () => clicks++, Engine.Graphics.Color.Hex("#3366CC"));
        }

        protected override void Update()
        {
            frames++;
            wheel += Input.Scroll;
            if (Input.GetKeyDown(Key.K) && Input.Control) chords++;
            if (Input.GetKeyDown(Key.F12)) f12s++;
            var (x, y) = ((int)Raylib.GetWindowPosition().X + Raylib.GetScreenWidth() / 2, (int)Raylib.GetWindowPosition().Y + Raylib.GetScreenHeight() / 2);
            // each burst waits for the one before to be seen (or 60 frames), then goes out whole
            bool ready = frames - stepAt > (step is 0 or 4 ? 30 : 60) || (step == 1 && clicks > 0) || (step == 2 && chords > 0);
            if (!ready || fake == null || step > 4) return;
            switch (step)
            {
                case 0: fake.Click(x, y); break;
                case 1: fake.Keys(0xFFE3, 0x006B); break; // Control_L, k
                case 2: fake.Click(x, y, button: 4, times: 2); break; // two notches of the wheel
                // F12 held over many frames, as a person presses it
                case 3: fake.Key(0xFFC9, true); break;
                case 4: fake.Key(0xFFC9, false); break;
            }
            step++;
            stepAt = frames;
        }
    }

    [WindowFact]
    public void A_click_a_chord_and_wheel_notches_between_two_frames_all_count()
    {
        using var fake = FakeInput.Open();
        Assert.True(fake != null, "no X display with the test extension (libXtst)");
        using var log = new DiagnosticLog();
        using var ctx = new GameContext(new GameContextOptions { Log = log, Seed = 1, DataDirectory = _temp.Path });
        // raylib's own F12 capture writes screenshotNNN.png where the game was started from
        var stray = Path.Combine(Environment.CurrentDirectory, "screenshot000.png");
        File.Delete(stray);
        GameSetup.Configure(ctx, new GameSetupOptions());
        var host = new SceneObject("QuickClickProbe", null, ctx);
        SceneObject.DontDestroyOnLoad(host);
        var probe = host.AddComponent<Probe>();
        probe.fake = fake;

        int code = DesktopHost.Run(ctx, new LaunchOptions { Seed = 1, Fast = true, MaxSeconds = 12 }, new GameSettings());

        Assert.Equal(GameRunner.ExitTimeLimit, code);
        Assert.True(probe.step == 5, $"the probe sent {probe.step} of 5 bursts in {probe.frames} frames");
        Assert.Equal((1, 1, 2f, 1), (probe.clicks, probe.chords, probe.wheel, probe.f12s));
        Assert.False(File.Exists(stray), "raylib saved a capture of its own in the working folder");
        Assert.Single(Directory.GetFiles(Path.Combine(_temp.Path, "screenshots")));
        Assert.Contains(log.Recent, l => l.Contains("input: button, wheel and F12 events hooked in ", StringComparison.Ordinal));
    }
}
