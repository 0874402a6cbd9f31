/*
 * Checks that an ad configuration request sent during game setup is used by the ad system only
 * when it asked for the right bundle. A counting server answers with RoundRobin and records each
 * query, so the tests can tell from the result and the recorded queries which request was
 * answered.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using RunwayRivals.Game.Ads;
using RunwayRivals.Services;

namespace RunwayRivals.Game.Tests.Ads;

/// <summary>The start-up fetch sent early, while the embedded server is still starting.</summary>
public sealed class AdConfigurationPrefetchTests
{
    private sealed class CountingServer : IServiceModule
    {
        /// <summary>
        /// Filled from the server's threads and read by the test, hence a concurrent queue.
        /// </summary>
        public readonly System.Collections.Concurrent.ConcurrentQueue<string?> Asked = new();

        public void Map(WebApplication app) => app.MapGet("/" + ServerCommunicator.FetchPath, (HttpRequest r) =>
        {
            Asked.Enqueue(r.QueryString.Value);
            return Results.Text("""{ "ad_show_mechanism": "RoundRobin" }""", "application/json");
        });
    }

    [Fact]
    public async Task The_early_request_waits_for_the_server_to_listen_and_is_the_answer_the_ad_system_reads()
    {
        var server = new CountingServer();
        await using var host = new LoopbackServiceHost([server]);
        // Stands for an address not known yet: the game gets the task at setup, and it completes
        // once the host listens.
        var listening = new TaskCompletionSource<Uri?>();
        // the server comes up a little after the game has started asking for it
        var starting = Task.Run(async () =>
        {
            // The delay keeps the address unknown while the rig is being set up, so the early
            // request really has to wait.
            await Task.Delay(300);
            listening.SetResult(await host.StartAsync());
        });
        var options = new GameSetupOptions { EmbeddedServicesStarting = listening.Task, PrefetchAdConfiguration = true };
        using var rig = new AdRig(options: options);
        rig.Host.Step();
        await starting;
        Assert.True(rig.Ads.StartupDone);
        Assert.Equal(AdShowMechanism.RoundRobin, rig.Ads.adShowMechanism);
        // Exactly one query shows that the ad system took the early answer and did not fetch
        // again.
        Assert.Equal($"?b_id={Uri.EscapeDataString(rig.Ads.bundleIdentifier)}&platform=Google", Assert.Single(server.Asked));
    }

    [Fact]
    public async Task An_early_request_that_asked_for_another_bundle_is_not_taken()
    {
        var server = new CountingServer();
        await using var host = new LoopbackServiceHost([server]);
        var options = new GameSetupOptions { EmbeddedServicesAddress = await host.StartAsync(), PrefetchAdConfiguration = true };
        // The rig's bundle is changed after the options ask for the prefetch, so the early answer
        // belongs to another bundle.
        using var rig = new AdRig(configure: ads => ads.bundleIdentifier = "com.example.other", options: options);
        rig.Host.Step();
        Assert.Equal(AdShowMechanism.RoundRobin, rig.Ads.adShowMechanism);
        // The early request may be in the queue as well, so this looks for the right query among
        // them and not for a single one.
        Assert.Contains("?b_id=com.example.other&platform=Google", server.Asked);
    }
}
