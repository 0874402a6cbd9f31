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

    /// <summary>
    /// Whether something of the platform's covers the whole game: an interstitial or a rewarded video,
    /// or the store's review dialog. The game waits beneath it, as a phone holds a game under one.
    /// </summary>
    public bool CoversGame => Ads.CoversScreen || Review.CoversScreen;

    /// <summary>The window the game is shown in.</summary>
    public GameWindow Window { get; } = new();

    /// <summary>The store's in-app review flow.</summary>
    public InAppReview Review { get; }

    public string ApplicationIdentifier { get; set; } = "com.runwayrivals.game";

    /// <summary>Opens an address in the browser and answers, maybe later, whether it could; null in the headless host (addresses are only recorded).</summary>
    public Func<Uri, Task<bool>>? UrlOpener { get; set; }

    /// <summary>Raised on a frame after an address could not be opened (no browser, no opener), so the player can be told.</summary>
    public event Action<Uri>? PageNotOpened;

    // the opener answers on a worker; the game hears of it on its own thread
    private readonly System.Collections.Concurrent.ConcurrentQueue<Uri> _notOpened = new();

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
        try
        {
            UrlOpener?.Invoke(uri).ContinueWith(t =>
            {
                if (!t.IsCompletedSuccessfully || !t.Result) _notOpened.Enqueue(uri);
            }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
        catch (Exception e)
        {
            _log.Warn($"could not open {uri}: {e.Message}");
            _notOpened.Enqueue(uri);
        }
        return true;
    }

    /// <summary>Raises <see cref="PageNotOpened"/> for each address whose opening failed since the last frame.</summary>
    internal void ReportPagesNotOpened(GameContext ctx)
    {
        if (_notOpened.IsEmpty) return;
        while (_notOpened.TryDequeue(out var uri))
            if (PageNotOpened is { } handler) ctx.Guard(() => handler(uri), "a page that could not be opened");
    }
}
