using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Services;

namespace RunwayRivals.Desktop;

/// <summary>
/// The game's own loopback services (the ad-configuration server and the time service), started for
/// the run unless settings.json points every service at an outside host. A service that cannot start
/// leaves the game to its offline behaviour. The time service keeps its own clock, which scripts may
/// move apart from the game's.
/// </summary>
internal sealed class EmbeddedServices : IDisposable
{
    private readonly LoopbackServiceHost _host;
    private readonly DiagnosticLog _log;

    private EmbeddedServices(LoopbackServiceHost host, Uri address, OffsetClock timeClock, DiagnosticLog log)
    {
        _host = host;
        _log = log;
        Address = address;
        TimeClock = timeClock;
    }

    public Uri Address { get; }

    /// <summary>The time service's clock: the system's, unless a script sets it.</summary>
    public OffsetClock TimeClock { get; }

    public static EmbeddedServices? Start(GameSettings settings, string dataFolder, DiagnosticLog log)
    {
        if (settings.AdConfigServerBaseAddress.Length > 0 && settings.TimeServiceBaseAddress.Length > 0) return null;
        LoopbackServiceHost? host = null;
        try
        {
            var clock = new OffsetClock(TimeProvider.System);
            host = new LoopbackServiceHost(ServiceModules.All(dataFolder, clock, ShippedAdConfiguration(log)));
            var address = host.StartAsync().GetAwaiter().GetResult();
            log.Info($"services: embedded services on {address}");
            return new EmbeddedServices(host, address, clock, log);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            log.Warn($"services: the embedded services could not start ({e.Message}); the game plays offline");
            host?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            return null;
        }
    }

    // the game's own id is answered with the plan it ships, so a first start finds a configuration
    private static byte[]? ShippedAdConfiguration(DiagnosticLog log)
    {
        try { return AdConfiguration.ShippedDocument(); }
        catch (InvalidOperationException e)
        {
            log.Warn($"services: {e.Message}; the ad-configuration server answers only from its folder");
            return null;
        }
    }

    public void Dispose()
    {
        _host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _log.Info("services: stopped");
    }
}
