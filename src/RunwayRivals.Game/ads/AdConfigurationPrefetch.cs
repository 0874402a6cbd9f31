using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ads;

/// <summary>
/// The ad configuration's start-up request, sent on a worker as the game starts (once the embedded
/// server listens), so that the ad system's first frame, which still waits for the answer before it
/// sets its networks up, mostly finds it there. It asks what the shipped configuration would ask.
/// </summary>
public sealed class AdConfigurationPrefetch
{
    private readonly Task<WebRequest?> _sending;
    private int _taken;

    private AdConfigurationPrefetch(Task<WebRequest?> sending) => _sending = sending;

    public static AdConfigurationPrefetch Start(GameSetupOptions options, DiagnosticLog log) => new(Task.Run(() =>
    {
        try
        {
            // read before the wait for the server: the facade's constructor reads it again on the
            // main thread, and finds the reader's first-use cost paid here, while the window opens
            var shipped = AdConfiguration.Shipped();
            if (ServerCommunicator.ResolveAddress(options.Settings, options, out _) is not { } server) return null;
            var url = ServerCommunicator.FetchUrl(server, shipped.bundleIdentifier, shipped.platform.ToString());
            return WebRequest.Get(url, TimeSpan.FromSeconds(ServerCommunicator.SERVER_REQUEST_TIME_OUT));
        }
        catch (Exception e) when (e is InvalidOperationException or System.Text.Json.JsonException or IOException or UriFormatException)
        {
            log.Info($"ads: the configuration was not asked for early ({e.Message})");
            return null;
        }
    }));

    /// <summary>The early request when it asked for <paramref name="url"/> (once); null to send it now.</summary>
    public WebRequest? Take(string url, TimeSpan wait)
    {
        if (Interlocked.Exchange(ref _taken, 1) == 1) return null;
        if (!_sending.Wait(wait)) return null;
        return _sending.Result is { } request && request.Url == url ? request : null;
    }
}
