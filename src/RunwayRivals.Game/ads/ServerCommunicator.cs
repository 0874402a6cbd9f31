using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Ads;

/// <summary>
/// The two exchanges with the ad-configuration server: the start-up fetch, which waits on the
/// calling thread for at most <see cref="SERVER_REQUEST_TIME_OUT"/> seconds (the game may have sent it
/// earlier, see <see cref="AdConfigurationPrefetch"/>), and the push.
/// The server is the one settings.json names, else the game's embedded one.
/// </summary>
public static class ServerCommunicator
{
    public const float SERVER_REQUEST_TIME_OUT = 4.0f;
    public const string FetchPath = "api/fetch-app-data.php";
    public const string PushPath = "api/push-app-data.php";

    /// <summary>The server's base address for the running game, or null when there is none.</summary>
    public static Uri? BaseAddress => ResolveAddress(out _);

    private static Uri? ResolveAddress(out string? problem)
    {
        var ctx = GameContext.Current;
        var options = ctx?.TryService<GameSetupOptions>();
        return ResolveAddress(ctx?.TryService<GameSettings>() ?? options?.Settings, options, out problem);
    }

    /// <summary>
    /// The one that settings.json names, else the embedded one (waiting while it starts). An outside
    /// server is asked over https only, as the time service is; plain http stays on loopback.
    /// </summary>
    public static Uri? ResolveAddress(GameSettings? settings, GameSetupOptions? options, out string? problem) =>
        ServiceAddress.Resolve(settings?.AdConfigServerBaseAddress, "adConfigServerBaseAddress", options?.EmbeddedServicesAddress,
            "ad-configuration server", "the ad configuration", out problem);

    /// <summary>The start-up fetch's address for a bundle id and platform.</summary>
    public static string FetchUrl(Uri server, string? bundleId, string? platform) =>
        // escaped: an id with '&' or '#' in it would otherwise change what is asked for
        ServiceAddress.PathUnder(server, FetchPath) + "?b_id=" + Uri.EscapeDataString(bundleId ?? "") + "&platform=" + Uri.EscapeDataString(platform ?? "");

    private static DiagnosticLog? Log => GameContext.Current?.Log;

    /// <summary>The configuration for a bundle id and platform, or the empty string when none arrives.</summary>
    public static string GetNetworkIdsJson(string bundleId, string platform)
    {
        if (ResolveAddress(out var problem) is not { } server)
        {
            Log?.Log("ERROR: Couldn't download the json. " + problem);
            return "";
        }
        var url = FetchUrl(server, bundleId, platform);
        var timeout = TimeSpan.FromSeconds(SERVER_REQUEST_TIME_OUT);
        var clock = GameContext.Current?.TryService<GameSetupOptions>()?.StartupWaitClock ?? WaitClock.Real;
        var started = clock.Now;
        TimeSpan Waited() => clock.Now - started;
        // the same request sent early, at start-up, is taken when it asked the same; else it goes now
        var request = GameContext.Current?.TryService<AdConfigurationPrefetch>()?.Take(url, timeout) ?? WebRequest.Get(url, timeout);
        while (!request.IsDone && Waited() < timeout) clock.Pause();
        if (!request.IsDone)
        {
            Log?.Log("========== TIME OUT FETCHING JSON ==========");
            Log?.Log("ERROR: Couldn't download the json. timed out");
            return "";
        }
        if (request.Error != null || request.Text.Length == 0)
        {
            Log?.Log("ERROR: Couldn't download the json. " + (request.Error ?? "the answer was empty"));
            Log?.Info($"ads: the configuration fetch ended after {Waited().TotalMilliseconds:0} ms");
            return "";
        }
        Log?.Log(request.Text);
        Log?.Info($"ads: the configuration arrived in {Waited().TotalMilliseconds:0} ms");
        return request.Text;
    }

    /// <summary>Posts the form field "data"; the server's answer is returned and logged. A failed push throws.</summary>
    public static string SyncAppWithServer(string appDataJson)
    {
        var server = ResolveAddress(out var problem) ?? throw new InvalidOperationException(problem);
        var request = WebRequest.PostForm(ServiceAddress.PathUnder(server, PushPath), [new("data", appDataJson)], TimeSpan.FromSeconds(10));
        while (!request.IsDone) Thread.Sleep(2);
        if (request.Error != null) throw new IOException($"the push to the ad-configuration server failed: {request.Error} {request.Text}".Trim());
        Log?.Log(request.Text);
        return request.Text;
    }
}
