/*
 * Starts the game as a separate process and judges it by what it leaves behind: exit code,
 * screenshot, log and settings. One test compares a windowed picture with a headless one, both
 * made through RunToMainMenu; the other starts the game on a prepared settings file. xUnit makes a
 * new instance for each test, so each has its own temporary folder, removed in Dispose.
 */
namespace RunwayRivals.Desktop.Tests;

/// <summary>The real executable in a real window (under Xvfb in CI), against its own headless run.</summary>
public sealed class WindowedRunTests : IDisposable
{
    private readonly TempDirectory _temp = new("rr-window-");
    private string Dir => _temp.Path;

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// Each mode has its own data folder and picture, so the second run of a test cannot pick up
    /// what the first wrote, while the shared seed keeps the two comparable. The game's limit of 60
    /// s lies below the 120 s the process gets, leaving it time to end by itself and report a code.
    /// </summary>
    private (int Code, string Output, string Shot) RunToMainMenu(bool headless)
    {
        var shot = Path.Combine(Dir, headless ? "headless.png" : "window.png");
        var data = Path.Combine(Dir, headless ? "data-headless" : "data-window");
        var args = new List<string> { "--data-dir", data, "--seed", "1", "--run-until-scene", "MainMenu", "--max-seconds", "60", "--screenshot", shot };
        if (headless) args.Add("--headless");
        var (code, output, errors) = GameProcess.Run(TimeSpan.FromSeconds(120), args.ToArray());
        return (code, output + errors, shot);
    }

    [WindowFact]
    public void The_window_reaches_the_main_menu_and_shows_what_the_headless_renderer_shows()
    {
        var window = RunToMainMenu(headless: false);
        Assert.True(window.Code == 0, $"exit {window.Code}: {window.Output}");
        Assert.True(File.Exists(window.Shot), "no screenshot written");
        var (w, width, height) = Pixels.Load(window.Shot);
        Assert.Equal((1080, 1920), (width, height));
        // A blank window would pass the size check too, so no single colour may fill 97% of the
        // picture.
        Assert.True(Pixels.DominantShare(w) < 0.97, "the screenshot is (nearly) one colour");

        var headless = RunToMainMenu(headless: true);
        Assert.True(headless.Code == 0, $"exit {headless.Code}: {headless.Output}");
        var (h, _, _) = Pixels.Load(headless.Shot);
        double diff = Pixels.GridDifference(w, h, width, height);
        Assert.True(diff < 0.02, $"window and headless screenshots differ by {diff:0.0000} on average");
    }

    [WindowFact]
    public void The_window_opens_at_the_size_settings_json_asks_for()
    {
        var data = Path.Combine(Dir, "data-sized");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "windowWidth": 450, "windowHeight": 800 }""");
        // No target scene is given, so the run lasts until its half second is up, and the test
        // expects code 3 for that, not 0.
        var (code, _, errors) = GameProcess.Run(TimeSpan.FromSeconds(120), "--data-dir", data, "--max-seconds", "0.5");
        var log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.True(code == 3, $"exit {code}: {errors}\n{log}");
        Assert.Contains("window: 450x800 at", log);
        Assert.Contains("settings ask for 450x800", log);
        // the place is remembered for next time
        var kept = File.ReadAllText(Path.Combine(data, "settings.json"));
        Assert.Contains("\"windowHeight\": 800", kept);
        Assert.Contains("\"windowX\":", kept);
        Assert.Contains("keep-awake: on", log);
    }
}
