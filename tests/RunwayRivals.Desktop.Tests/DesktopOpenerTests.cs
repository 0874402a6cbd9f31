/*
 * Hands DesktopPlatform.OpenWith a list of openers and checks its answer and what it logs. The
 * openers are ordinary shell commands with known outcomes, so no browser is started.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Desktop.Tests;

/// <summary>Outside pages go through the desktop's opener; when none can open them the log says why.</summary>
public sealed class DesktopOpenerTests
{
    private static readonly Uri Page = new("https://runwayrivals.example.com/privacy");

    [Fact]
    public async Task The_first_opener_that_works_takes_the_page_and_the_log_stays_quiet()
    {
        if (OperatingSystem.IsWindows()) return;
        using var log = new DiagnosticLog();
        // The first command does not exist, and "true" exits with 0 whatever its arguments, so a
        // missing opener is passed over without a log line.
        var opened = await DesktopPlatform.OpenWith(Page, log,
            new[] { new DesktopPlatform.Opener("rr-no-such-opener"), new DesktopPlatform.Opener("true") });
        Assert.True(opened);
        Assert.False(log.Contains("could not open"));
    }

    [Fact]
    public async Task When_no_opener_can_open_the_page_one_line_says_what_was_tried_and_what_is_needed()
    {
        if (OperatingSystem.IsWindows()) return;
        using var log = new DiagnosticLog();
        // The script prints to standard error and exits with 3. The last "sh" fills $0, so an
        // argument after it would be $1.
        var opened = await DesktopPlatform.OpenWith(Page, log,
            new[] { new DesktopPlatform.Opener("rr-no-such-opener"), new DesktopPlatform.Opener("sh", "-c", "echo no browser found >&2; exit 3", "sh") });
        Assert.False(opened);
        // Single fails on two matches as well, so both failures must share one line.
        var line = Assert.Single(log.Recent, l => l.Contains("could not open", StringComparison.Ordinal));
        Assert.Contains("rr-no-such-opener is not installed", line);
        Assert.Contains("sh exited with code 3: no browser found", line);
        Assert.Contains("xdg-utils", line);
    }
}
