/*
 * Runs the game as a child process with a chosen DISPLAY, then compares its exit code and its
 * whole error text. The displays tried are an empty name, a number expected to have no server, and
 * an Xvfb started here without GLX. Because the sentences are matched in full, rewording one in
 * the game means changing it here too.
 */
using System.Diagnostics;

namespace RunwayRivals.Desktop.Tests;

/// <summary>Where no window can open, the game says why in one sentence and exits 5, before raylib is asked for one.</summary>
public class NoWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Blanks WAYLAND_DISPLAY so that a desktop session's own value cannot affect the result, and
    /// trims the error text so that its final newline does not matter.
    /// </summary>
    private static (int Code, string Err) RunWithDisplay(string display)
    {
        var run = GameProcess.Run(Limit, new Dictionary<string, string> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "" },
            "--data-dir", GameProcess.NewDataDir(), "--max-seconds", "5");
        return (run.Code, run.Err.Trim());
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_5()
    {
        var (code, err) = RunWithDisplay("");
        Assert.Equal(5, code);
        Assert.Equal("No display is set (DISPLAY is empty), so no window can be opened; --headless runs without one.", err);

        (code, err) = RunWithDisplay(":987");
        Assert.Equal(5, code);
        Assert.Equal("The display \":987\" cannot be reached, so no window can be opened; --headless runs without one.", err);
    }

    [Fact]
    public async Task A_display_without_OpenGL_is_named_and_the_game_exits_5()
    {
        // a display of our own with the GLX extension switched off
        var psi = new ProcessStartInfo("/usr/bin/Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // With -displayfd 1, Xvfb picks a free display number and writes it to standard output
        // once it is ready, so the line read below also serves as the start signal.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "640x480x24", "-extension", "GLX", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        using var xvfb = Process.Start(psi)!;
        try
        {
            // Drained so that a full pipe cannot block Xvfb.
            _ = xvfb.StandardError.ReadToEndAsync();
            var number = await xvfb.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30));
            Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb did not start");

            var (code, err) = RunWithDisplay(":" + number!.Trim());
            Assert.Equal(5, code);
            Assert.Equal($"The display \":{number.Trim()}\" has no OpenGL (GLX), so no window can be opened; --headless runs without one.", err);
        }
        finally
        {
            xvfb.Kill();
            xvfb.WaitForExit();
        }
    }
}
