using RunwayRivals.Engine;
using RunwayRivals.Services;

namespace RunwayRivals.Desktop;

/// <summary>
/// The game's own loopback services (the ad-configuration server), started for the run unless
/// settings.json points every service at an outside host. A service that cannot start leaves the
/// game to its offline behaviour.
/// </summary>
internal sealed class EmbeddedServices : IDisposable
{
    private readonly LoopbackServiceHost _host;

    private EmbeddedServices(LoopbackServiceHost host, Uri address)
    {
        _host = host;
        Address = address;
    }

    public Uri Address { get; }

    public static EmbeddedServices? Start(GameSettings settings, string dataFolder, DiagnosticLog log)
    {
        if (settings.AdConfigServerBaseAddress.Length > 0 && settings.TimeServiceBaseAddress.Length > 0) return null;
        LoopbackServiceHost? host = null;
        try
        {
            host = new LoopbackServiceHost(ServiceModules.All(dataFolder));
            var address = host.StartAsync().GetAwaiter().GetResult();
            log.Info($"services: embedded services on {address}");
            return new EmbeddedServices(host, address);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            log.Warn($"services: the embedded services could not start ({e.Message}); the game plays offline");
            host?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            return null;
        }
    }

    public void Dispose() => _host.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
