/*
 * Checks that AnalyticsSdk counts an event as delivered only when its line reached the file, and
 * as failed otherwise.
 */
namespace RunwayRivals.Engine.Tests;

public class AnalyticsSdkTests
{
    [Fact]
    public void An_event_that_cannot_be_appended_is_not_counted_as_delivered_and_is_logged()
    {
        using var dir = new TempDirectory();
        using var log = new DiagnosticLog();
        var good = new AnalyticsSdk(dir.File("analytics.jsonl"), log);
        good.LogEvent("Level", new Dictionary<string, string> { ["Completed"] = "1" });
        Assert.Equal((1, 0), (good.Delivered, good.Failed));
        Assert.Single(File.ReadAllLines(dir.File("analytics.jsonl")));

        // a folder where the file should be: every append fails
        var blocked = new AnalyticsSdk(dir.Path, log);
        for (int i = 0; i < 3; i++) blocked.LogEvent("Level");
        Assert.Equal((0, 3), (blocked.Delivered, blocked.Failed));
        // Three failed appends leave a single matching line in the log: repeats are counted in
        // Failed but not logged again.
        Assert.Single(log.Recent, l => l.StartsWith("analytics: event \"Level\" could not be appended", StringComparison.Ordinal));
    }
}
