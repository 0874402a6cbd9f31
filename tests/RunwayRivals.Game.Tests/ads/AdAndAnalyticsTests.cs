/*
 * Tests how FirebaseAnalytics treats events before and after its readiness check, and what it
 * writes to disk. Each test builds a context, registers a scene whose only object carries the
 * component, and loads it under a headless host; the check then finishes as frames run. Events and
 * state are reached through static members, while the log and settings belong to the context.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;

namespace RunwayRivals.Game.Tests.Ads;

public class AdAndAnalyticsTests
{
    [Fact]
    public void Events_before_readiness_are_dropped_and_after_it_delivered()
    {
        using var ctx = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true });
        ctx.Scenes.Register("A", _ => new SceneObject("Analytics").AddComponent<FirebaseAnalytics>());
        using var host = new HeadlessHost(ctx);
        ctx.Scenes.LoadScene("A");
        // No frame has run since the load, so the component is not ready and this event is lost,
        // not queued.
        FirebaseAnalytics.LogEvent("dressUpScene_start", "dressUpScene_start", "started");
        Assert.Equal(0, FirebaseAnalytics.Sdk.Delivered);
        host.RunUntil(() => FirebaseAnalytics.isReady, 5f, "analytics to become ready");
        FirebaseAnalytics.LogEvent("dressUpScene_start", "dressUpScene_start", "started");
        FirebaseAnalytics.LogEvent("dressUpScene_end");
        // Only the two events sent after readiness count; a queued early one would make three.
        Assert.Equal(2, FirebaseAnalytics.Sdk.Delivered);
    }

    [Fact]
    public void A_failed_readiness_check_is_logged_and_stays_not_ready()
    {
        using var ctx = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true });
        // The status has to be in place before the scene loads, because the component made there
        // is what runs the check.
        FirebaseAnalytics.Sdk.Status = DependencyStatus.UnavailableMissing;
        ctx.Scenes.Register("A", _ => new SceneObject("Analytics").AddComponent<FirebaseAnalytics>());
        using var host = new HeadlessHost(ctx);
        ctx.Scenes.LoadScene("A");
        // Readiness never comes here, so the test runs a fixed second instead of waiting for it.
        host.RunFor(1f);
        Assert.False(FirebaseAnalytics.isReady, $"status {FirebaseAnalytics.Sdk.Status} same={ReferenceEquals(GameContext.Current, ctx)} log: " + string.Join(" | ", ctx.Log.Recent));
        Assert.True(ctx.Log.Contains("Could not resolve all Firebase dependencies: UnavailableMissing"), string.Join("\n", ctx.Log.Recent));
    }

    [Fact]
    public void Delivered_events_are_appended_to_the_data_folder_s_analytics_file()
    {
        using var dir = new TempDirectory();
        using var ctx = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true, DataDirectory = dir.Path });
        ctx.SetService(new GameSettings { AnalyticsFileName = "events.jsonl" });
        ctx.Scenes.Register("A", _ => new SceneObject("Analytics").AddComponent<FirebaseAnalytics>());
        using var host = new HeadlessHost(ctx);
        ctx.Scenes.LoadScene("A");
        host.RunUntil(() => FirebaseAnalytics.isReady, 5f, "analytics to become ready");
        FirebaseAnalytics.LogEvent("dressUpScene_end", "dressUpScene_end", "completed");
        FirebaseAnalytics.LogEvent("dressUpScene_start");

        // The file is read while the host and context are still alive, so events must reach the
        // disk without waiting for shutdown.
        var lines = File.ReadAllLines(dir.File("events.jsonl"));
        Assert.Equal(2, lines.Length);
        // Each line is a JSON document of its own, with the event's parameter name as a key under
        // "parameters".
        using var first = System.Text.Json.JsonDocument.Parse(lines[0]);
        Assert.Equal("dressUpScene_end", first.RootElement.GetProperty("name").GetString());
        Assert.Equal("completed", first.RootElement.GetProperty("parameters").GetProperty("dressUpScene_end").GetString());
    }
}
