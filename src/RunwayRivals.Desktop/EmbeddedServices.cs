using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Services;

namespace RunwayRivals.Desktop;

/// <summary>
/// The game's own loopback services (the ad-configuration server and the time service), started for
/// the run unless settings.json points every service at an outside host. They start on a worker
/// as the game starts, before the settings are read (which may then stop them again), and keep
/// starting while the window opens; whoever needs their address waits in <see cref="Listening"/>
/// until they listen. A service that cannot start leaves the game to its offline behaviour. The time service
/// keeps its own clock, which scripts may move apart from the game's.
/// </summary>
internal sealed class EmbeddedServices : IDisposable
{
    private LoopbackServiceHost? _host;
    private readonly DiagnosticLog _log;

    private EmbeddedServices(OffsetClock timeClock, DiagnosticLog log)
    {
        TimeClock = timeClock;
        _log = log;
    }

    /// <summary>Their address once they listen; null when they could not start.</summary>
    public Task<Uri?> Listening { get; private set; } = Task.FromResult<Uri?>(null);

    /// <summary>The time service's clock: the system's, unless a script sets it.</summary>
    public OffsetClock TimeClock { get; }

    /// <summary>Starts them before the settings are read; <see cref="KeepFor"/> then stops them if no service of theirs is used.</summary>
    public static EmbeddedServices Begin(string dataFolder, DiagnosticLog log)
    {
        var services = new EmbeddedServices(new OffsetClock(TimeProvider.System), log);
        services.Listening = Task.Run(() => services.Listen(dataFolder, log));
        return services;
    }

    /// <summary>These services, or null (and stopped) when settings.json points every service at an outside host.</summary>
    public EmbeddedServices? KeepFor(GameSettings settings)
    {
        if (settings.AdConfigServerBaseAddress.Length == 0 || settings.TimeServiceBaseAddress.Length == 0) return this;
        Dispose();
        return null;
    }

    private async Task<Uri?> Listen(string dataFolder, DiagnosticLog log)
    {
        try
        {
            _host = new LoopbackServiceHost(ServiceModules.All(dataFolder, TimeClock, ShippedAdConfiguration(log)));
            var address = await _host.StartAsync().ConfigureAwait(false);
            log.Info($"services: embedded services on {address}");
            return address;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            log.Warn($"services: the embedded services could not start ({e.Message}); the game plays offline");
            if (_host != null) await _host.DisposeAsync().ConfigureAwait(false);
            _host = null;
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
        // a start still under way is let finish, so what it opened is closed
        try { Listening.Wait(); }
        catch (AggregateException) { }
        if (_host == null) return;
        _host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _log.Info("services: stopped");
    }
}
