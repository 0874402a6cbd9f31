using System.Diagnostics;
using RunwayRivals.Engine;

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
    public static Uri? BaseAddress
    {
        get
        {
            var ctx = GameContext.Current;
            return BaseAddressOf(ctx?.TryService<GameSettings>(), ctx?.TryService<GameSetupOptions>());
        }
    }

    /// <summary>The one that settings.json names, else the embedded one (waiting while it starts).</summary>
    public static Uri? BaseAddressOf(GameSettings? settings, GameSetupOptions? options)
    {
        var outside = settings?.AdConfigServerBaseAddress;
        if (!string.IsNullOrEmpty(outside) && Uri.TryCreate(outside, UriKind.Absolute, out var uri)) return uri;
        return options?.EmbeddedServicesAddress;
    }

    /// <summary>The start-up fetch's address for a bundle id and platform.</summary>
    public static string FetchUrl(Uri server, string? bundleId, string? platform) =>
        // escaped: an id with '&' or '#' in it would otherwise change what is asked for
        new Uri(server, FetchPath + "?b_id=" + Uri.EscapeDataString(bundleId ?? "") + "&platform=" + Uri.EscapeDataString(platform ?? "")).AbsoluteUri;

    private static DiagnosticLog? Log => GameContext.Current?.Log;

    /// <summary>The configuration for a bundle id and platform, or the empty string when none arrives.</summary>
    public static string GetNetworkIdsJson(string bundleId, string platform)
    {
        if (BaseAddress is not { } server)
        {
            Log?.Log("ERROR: Couldn't download the json. No ad-configuration server is set");
            return "";
        }
        var url = FetchUrl(server, bundleId, platform);
        var timeout = TimeSpan.FromSeconds(SERVER_REQUEST_TIME_OUT);
        var clock = Stopwatch.StartNew();
        // the same request sent early, at start-up, is taken when it asked the same; else it goes now
        var request = GameContext.Current?.TryService<AdConfigurationPrefetch>()?.Take(url, timeout) ?? WebRequest.Get(url, timeout);
        while (!request.IsDone && clock.Elapsed < timeout) Thread.Sleep(2);
        if (!request.IsDone)
        {
            Log?.Log("========== TIME OUT FETCHING JSON ==========");
            Log?.Log("ERROR: Couldn't download the json. timed out");
            return "";
        }
        if (request.Error != null || request.Text.Length == 0)
        {
            Log?.Log("ERROR: Couldn't download the json. " + (request.Error ?? "the answer was empty"));
            Log?.Info($"ads: the configuration fetch ended after {clock.ElapsedMilliseconds} ms");
            return "";
        }
        Log?.Log(request.Text);
        Log?.Info($"ads: the configuration arrived in {clock.ElapsedMilliseconds} ms");
        return request.Text;
    }

    /// <summary>Posts the form field "data"; the server's answer is returned and logged. A failed push throws.</summary>
    public static string SyncAppWithServer(string appDataJson)
    {
        var server = BaseAddress ?? throw new InvalidOperationException("no ad-configuration server is set");
        var request = WebRequest.PostForm(new Uri(server, PushPath).AbsoluteUri, [new("data", appDataJson)], TimeSpan.FromSeconds(10));
        while (!request.IsDone) Thread.Sleep(2);
        if (request.Error != null) throw new IOException($"the push to the ad-configuration server failed: {request.Error} {request.Text}".Trim());
        Log?.Log(request.Text);
        return request.Text;
    }
}
