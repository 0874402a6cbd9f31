using RunwayRivals.Testing;

namespace RunwayRivals.Desktop.Tests.Scripting;

/// <summary>The keyboard-and-mouse journey: the same profile in the window as headless, and the pictures it keeps.</summary>
public class DesktopJourneyTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(6);

    [WindowFact]
    public void The_desktop_journey_leaves_the_same_profile_in_a_window_as_headless_and_keeps_its_pictures()
    {
        using var folder = new TempDirectory();
        var script = Path.Combine(RepoPaths.Scripts, "desktop.script");
        string Play(string name, string mode)
        {
            var data = folder.File(name);
            var run = GameProcess.Run(Limit, "--script", script, mode, "--seed", "1", "--now", "2026-12-25T10:00:00",
                "--data-dir", data, "--screenshot-dir", folder.File(name + "-shots"));
            Assert.True(run.Code == 0, $"{mode}: exit {run.Code}: {run.Err}");
            var dump = GameProcess.Run(TimeSpan.FromMinutes(1), "profile", "dump", "--data-dir", data);
            Assert.Equal(0, dump.Code);
            return dump.Out;
        }

        var headless = Play("headless", "--headless");
        Assert.Equal(headless, Play("window", "--fast"));

        foreach (var name in new[] { "headless", "window" })
        {
            var kept = Directory.GetFiles(Path.Combine(folder.File(name), "screenshots"), "*.png").Select(Path.GetFileName).ToList();
            // two F12 pictures in the same second still get names of their own; two saved looks
            Assert.Equal(2, kept.Count(f => f!.StartsWith("RunwayRivals-", StringComparison.Ordinal)));
            Assert.Equal(2, kept.Count(f => f!.StartsWith("Look-", StringComparison.Ordinal)));
        }
    }
}
