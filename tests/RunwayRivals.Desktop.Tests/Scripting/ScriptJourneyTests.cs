/*
 * Plays scripts through the game and checks exit codes, error lines, logs and pictures.
 * RunHeadless plays inside the test process, while GameProcess starts the executable where the
 * command line or a window matters. The window tests play one script both ways with the same seed
 * and compare the pictures. Each test has a temporary folder of its own, so profiles don't carry
 * over from one test to another.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Desktop.Tests.Scripting;

/// <summary>The journeys in scripts/, and the executable's answers to scripts, end to end.</summary>
public class ScriptJourneyTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>
    /// The ordinal sort makes the order independent of the file system and the culture.
    /// WindowJourneys deals the files out by their index here, so its classes have to see the same
    /// order or a journey could be played twice or left out.
    /// </summary>
    public static IEnumerable<string> JourneyFiles() =>
        Directory.GetFiles(RepoPaths.Scripts, "*.script").Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal);

    /// <summary>
    /// One test case per file: a new script in the folder is picked up without a change here.
    /// </summary>
    public static TheoryData<string> Journeys() => new(JourneyFiles());

    [Theory]
    [MemberData(nameof(Journeys))]
    public void Every_journey_in_scripts_passes_headless(string file)
    {
        using var folder = new TempDirectory();
        var script = Path.Combine(RepoPaths.Scripts, file);
        var (code, error) = RunHeadless(script, folder);
        Assert.True(code == 0, $"{file} exited with {code}: {error}");

        // Exit code 0 alone is not enough: an error that the game logged and survived fails the
        // journey too.
        var log = File.ReadAllText(Path.Combine(folder.File("data"), "logs", "game.log"));
        Assert.DoesNotContain(" ERROR ", log);
        // The script is parsed again to learn which pictures it asks for, so the list needs no
        // upkeep here.
        foreach (var shot in Script.Load(script).Steps.Where(s => s.Kind == ScriptStepKind.Screenshot))
            Assert.True(File.Exists(Path.Combine(folder.File("shots"), shot.Name + ".png")), $"{file} did not leave {shot.Name}.png");
    }

    [Fact]
    public void A_misspelt_object_name_exits_1_with_the_line_and_the_missing_object()
    {
        using var folder = new TempDirectory();
        var script = folder.Write("misspelt.script", "wait-scene MainMenu\nexpect-pref DiamondsBar 100\nclick GemText   # the label is GemsText\n");
        var r = GameProcess.Run(Limit, "--script", script, "--headless", "--data-dir", folder.File("data"));
        Assert.Equal(1, r.Code);
        Assert.Equal("misspelt.script:3: click GemText: no active object named \"GemText\" (did you mean \"GemsText\"?)", r.Err.Trim());
    }

    /// <summary>
    /// Each expected line reads file, line number, step as written, then the reason. The number is
    /// that of the failing step: in the first case "wiat 1" is the second line, hence bad.script:2.
    /// A new profile holds 100 in DiamondsBar, so expecting 99 fails with "found 100 (int)".
    /// </summary>
    [Theory]
    [InlineData("wait-scene MainMenu\nwiat 1\n", 1, "bad.script:2: wiat 1: unknown step \"wiat\" (did you mean \"wait\"?)")]
    [InlineData("wait-scene DressUpMakeUp 3\n", 1, "bad.script:1: wait-scene DressUpMakeUp 3: gave up after 3 s; the active scene is \"Loading\"")]
    [InlineData("wait-scene DressUp\n", 1, "bad.script:1: wait-scene DressUp: there is no scene named \"DressUp\" (scenes: Loading, MainMenu, DressUpMakeUp)")]
    [InlineData("wait-scene MainMenu\nexpect-pref DiamondsBar 99\n", 1, "bad.script:2: expect-pref DiamondsBar 99: found 100 (int)")]
    [InlineData("wait-scene MainMenu\nwait 99999999999999999999\n", 1, "bad.script:2: wait 99999999999999999999: the wait must be at most 86400 seconds (one game day), not \"99999999999999999999\"")]
    [InlineData("set-pref DiamondsBar float NaN\n", 1, "bad.script:1: set-pref DiamondsBar float NaN: \"NaN\" is not a number (use a dot for decimals)")]
    [InlineData("wait-scene MainMenu\ntype Stella\n", 1, "bad.script:2: type Stella: no text field has the focus; click one first")]
    public void A_script_that_fails_stops_with_exit_code_1_and_one_line(string text, int code, string line)
    {
        using var folder = new TempDirectory();
        var (exit, error) = RunHeadless(folder.Write("bad.script", text), folder);
        Assert.Equal(code, exit);
        Assert.Equal(line, error.Trim());
    }

    [Fact]
    public void An_oversized_or_endless_script_file_is_refused_in_one_line_without_reading_it_all()
    {
        using var folder = new TempDirectory();
        // "wait 0" and its newline are 7 bytes, so 200,000 of them make 1,400,000 bytes, over the
        // 1 MB limit, though each step is valid by itself.
        var big = folder.Write("big.script", string.Concat(Enumerable.Repeat("wait 0\n", 200_000)));
        // /dev/zero never ends, so a reader that wanted the whole file before measuring it would
        // not come back.
        foreach (var file in new[] { big, "/dev/zero" })
        {
            var r = GameProcess.Run(Limit, "--script", file, "--headless", "--data-dir", folder.File("data"));
            // Exit code 2 means the script was refused before play; a script that fails while it
            // is read or played gives 1.
            Assert.Equal(2, r.Code);
            Assert.Equal($"The script {file} is larger than 1 MB; a script is at most that.", r.Err.Trim());
        }
    }

    [Fact]
    public void A_missing_script_file_is_a_command_line_error()
    {
        using var folder = new TempDirectory();
        var r = GameProcess.Run(Limit, "--script", folder.File("none.script"), "--headless", "--data-dir", folder.File("data"));
        Assert.Equal(2, r.Code);
        Assert.Contains("none.script cannot be read", r.Err);
    }

    [WindowFact]
    public void First_start_passes_in_a_window_and_shows_the_screen_the_headless_run_shows()
    {
        // The two runs keep separate data and picture folders: each starts from a new profile, and
        // neither overwrites the other's first-menu.png.
        using var folder = new TempDirectory();
        var script = Path.Combine(RepoPaths.Scripts, "first-start.script");
        var r = GameProcess.Run(Limit, "--script", script, "--seed", "1", "--data-dir", folder.File("window-data"), "--screenshot-dir", folder.File("window"));
        Assert.True(r.Code == 0, $"windowed run exited with {r.Code}: {r.Err}");
        var windowShot = Path.Combine(folder.File("window"), "first-menu.png");
        Assert.True(File.Exists(windowShot), "the windowed run wrote no screenshot");

        var (code, error) = RunHeadless(script, folder);
        Assert.True(code == 0, error);
        var difference = ScreenCompare.Difference(windowShot, Path.Combine(folder.File("shots"), "first-menu.png"));
        // The difference runs from 0 to 1, so 0.08 allows about 20 of 255 levels per channel on
        // average, room for two renderers that don't draw pixel for pixel alike.
        Assert.True(difference < 0.08, $"the window and headless screenshots differ by {difference:P1}");
    }

    [WindowFact]
    public void The_makeup_journey_paints_the_same_lips_in_the_window_as_headless()
    {
        using var folder = new TempDirectory();
        var script = Path.Combine(RepoPaths.Scripts, "makeup.script");
        var r = GameProcess.Run(Limit, "--script", script, "--seed", "1", "--data-dir", folder.File("window-data"), "--screenshot-dir", folder.File("window"));
        Assert.True(r.Code == 0, $"windowed run exited with {r.Code}: {r.Err}");
        var (code, error) = RunHeadless(script, folder);
        Assert.True(code == 0, error);

        // the middle of the face, lips and chin, at rest after each brushing (reference pixels)
        const int x0 = 400, y0 = 680, x1 = 680, y1 = 940;
        // Compares the same 280 by 260 pixel rectangle of two pictures. Only the first picture's
        // width is passed on, so both have to be equally wide.
        double Region(string dir, string shot, string otherDir, string other)
        {
            var (a, w, _) = Pixels.Load(Path.Combine(folder.File(dir), shot + ".png"));
            var (b, _, _) = Pixels.Load(Path.Combine(folder.File(otherDir), other + ".png"));
            return Pixels.MeanDifference(a, b, w, x0, y0, x1, y1);
        }
        // Before, after, removed and painted again: a window that missed one brushing would differ
        // in that picture even if the last one matched.
        foreach (var shot in new[] { "makeup-01-before", "makeup-03-after", "makeup-04-removed", "makeup-05-painted-again" })
        {
            double d = Region("window", shot, "shots", shot);
            Assert.True(d < 0.02, $"{shot}: the window's lips differ from the headless ones by {d:P1}");
        }
        // and the painting shows at all: the painted lips are not the bare ones
        Assert.True(Region("window", "makeup-03-after", "window", "makeup-01-before") > 0.03, "the window shows no lipstick");
    }

    /// <summary>
    /// Uses "data" and "shots" under the test's folder, the names the callers look in afterwards.
    /// </summary>
    private static (int Code, string Error) RunHeadless(string script, TempDirectory folder)
    {
        var error = new StringWriter();
        int code = GameRunner.Run(new LaunchOptions
        {
            Script = script,
            Headless = true,
            Seed = 1,
            DataDir = folder.File("data"),
            ScreenshotDir = folder.File("shots"),
        }, new StringWriter(), error);
        return (code, error.ToString());
    }
}
