namespace RunwayRivals.Engine.Platform;

/// <summary>
/// What a phone platform would provide beyond the engine: the application's identifier, opening an
/// outside page, keeping the screen awake, the store's in-app review, ad networks. Hosts plug in the real actions.
/// </summary>
public sealed class Platform
{
    private readonly DiagnosticLog _log;

    internal Platform(DiagnosticLog log, GameClock clock, int? seed = null)
    {
        _log = log;
        Review = new InAppReview(clock);
        Ads = new AdSimulation(clock, seed);
    }

    /// <summary>The simulated ad network SDKs.</summary>
    public AdSimulation Ads { get; }

    /// <summary>The window the game is shown in.</summary>
    public GameWindow Window { get; } = new();

    /// <summary>The store's in-app review flow.</summary>
    public InAppReview Review { get; }

    public string ApplicationIdentifier { get; set; } = "com.runwayrivals.game";

    /// <summary>Opens an address in the browser; null in the headless host (addresses are only recorded).</summary>
    public Action<Uri>? UrlOpener { get; set; }

    public List<string> OpenedUrls { get; } = new();

    public bool KeepScreenAwake { get; set; }

    /// <summary>Opens only absolute http and https addresses; anything else is refused and logged.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warn($"refused to open a non-web address: {url}");
            return false;
        }
        OpenedUrls.Add(uri.AbsoluteUri);
        try { UrlOpener?.Invoke(uri); }
        catch (Exception e) { _log.Warn($"could not open {uri}: {e.Message}"); }
        return true;
    }
}
