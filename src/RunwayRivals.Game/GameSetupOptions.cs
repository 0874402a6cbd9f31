using RunwayRivals.Engine;

namespace RunwayRivals.Game;

public sealed class GameSetupOptions
{
    /// <summary>Where generated art may be cached between runs (null: memory only).</summary>
    public string? CacheDirectory { get; init; }

    /// <summary>A short message for the player on the first screen (a profile that had to be set aside).</summary>
    public string? StartupNotice { get; init; }

    /// <summary>The player's settings file (service addresses, outside pages, ad simulation).</summary>
    public GameSettings Settings { get; init; } = new();

    private readonly Uri? _embeddedServicesAddress;

    /// <summary>
    /// Where the embedded loopback services answer ("http://127.0.0.1:PORT/"); null when none runs.
    /// While they are still starting, reading it waits until they listen, so nothing calls them early.
    /// </summary>
    public Uri? EmbeddedServicesAddress
    {
        get
        {
            if (_embeddedServicesAddress != null || EmbeddedServicesStarting is not { } starting) return _embeddedServicesAddress;
            // they bind a loopback port: seconds would mean something is wrong, and the game then plays offline
            return starting.Wait(TimeSpan.FromSeconds(10)) ? starting.Result : null;
        }
        init => _embeddedServicesAddress = value;
    }

    /// <summary>The embedded services starting on a worker; its result is their address, null when they could not start.</summary>
    public Task<Uri?>? EmbeddedServicesStarting { get; init; }

    /// <summary>Send the ad configuration's start-up request on a worker at once, so the ad system's first frame mostly finds it answered.</summary>
    public bool PrefetchAdConfiguration { get; init; }

    /// <summary>Show simulated advertisements in the window (headless, they run unseen and close by themselves).</summary>
    public bool InWindowAds { get; init; }

    /// <summary>Shown advertisements and the review dialog close by themselves once they may (scripted runs, which cannot wait for a player).</summary>
    public bool OverlaysCloseThemselves { get; init; }

    /// <summary>Show the store's review dialog in the window (off headless, where it completes by itself).</summary>
    public bool InWindowReviewDialog { get; init; }

    /// <summary>Make the menu's art and the sounds on worker threads at start-up (the real game; tests draw lazily).</summary>
    public bool PrewarmInBackground { get; init; }

    /// <summary>Hold the menu's art back until the window's first frame is shown (the host calls <see cref="AfterFirstFrame.FirstFrameShown"/>).</summary>
    public bool PrewarmAfterFirstFrame { get; init; }

    /// <summary>Let the start-up screen's big pictures arrive from a worker (the window: its first frame shows at once).</summary>
    public bool DeferStartupArt { get; init; }

    /// <summary>Times the waits that block start-up (the ad configuration's fetch); tests hold it still or move it.</summary>
    public WaitClock StartupWaitClock { get; init; } = WaitClock.Real;
}
