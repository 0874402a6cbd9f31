using System.Collections;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Ads;

/// <summary>
/// The ad facade the screens call. Each place in the game asks with its scene index; the facade
/// picks that place's networks from its plan (in order of preference, or taking turns) and drives
/// their adapters. Every call returns at once; a rewarded video pays only through its callback,
/// and only when a network had a video ready and it was watched to the end.
/// </summary>
public sealed partial class PlumoraAds : PersistentSingleton<PlumoraAds>
{
    public static string CURRENT_VERSION = "1.2.1";

    // configured: from the shipped configuration, then the server's answer
    public string appName = "";
    public string bundleIdentifier = "";
    public string appleId = "";
    public Platform platform;
    public AdShowMechanism adShowMechanism;
    public bool stopShowingAds;
    public bool useTestAds = true;
    public Scene[] scenes = [];
    public Settings settings;
    public AdIds adIds;

    public event Action? OnRewardedVideoComplete;

    /// <summary>Raised when start-up has run (however far it got) and after each fetched configuration is applied.</summary>
    public event Action? Configured;

    public List<AdNetworkBase> adNetworks = new();
    public int roundRobinInterstitialAdIndex;
    public int roundRobinRewardedVideoAdIndex;

    /// <summary>Set once the start-up has run (or was stopped), for tests and the window's diagnostics.</summary>
    public bool StartupDone { get; private set; }

    // the shipped values come first, as a scene's own settings would; a builder may still change them before Awake
    public PlumoraAds() => ApplyConfiguration(LoadShippedConfiguration());

    protected override void Start()
    {
        // in the window the fetch's wait (up to 4 s) falls behind the first picture, not before it;
        // it still runs on this thread before the second frame, so no later frame finds it unstarted
        if (Context.TryService<AfterFirstFrame>() is { } later) later.Add(StartUpGuarded);
        else RunStartUp();
    }

    private void StartUpGuarded()
    {
        if (IsDestroyed) return;
        try { RunStartUp(); }
        catch (Exception e) { Context.ReportException(e, $"{nameof(PlumoraAds)}.Start"); }
    }

    private void RunStartUp()
    {
        StartUp();
        StartupDone = true;
        Configured?.Invoke();
    }

    private void StartUp()
    {
        if (stopShowingAds) return;
        if (!LoadIdsFromServer()) return;
        CacheAdNetworks();
        AssignIds();
        ApplySettings();
        foreach (var network in adNetworks)
        {
            try { network.Prepare(); }
            catch (Exception e) { Log.Warn($"ads: {network.GetType().Name} could not be made ready ahead ({e.Message}); its start-up makes what it needs"); }
        }
        StartRoutine(InitializeNetworks());
    }

    private static AdConfiguration LoadShippedConfiguration()
    {
        try { return AdConfiguration.Shipped(); }
        catch (Exception e) when (e is InvalidOperationException or System.Text.Json.JsonException or IOException)
        {
            GameContext.Current?.Log.Error($"ads: the shipped ad configuration cannot be read ({e.Message}); no ads are planned");
            return new AdConfiguration { stopShowingAds = true };
        }
    }

    public void ApplyConfiguration(AdConfiguration c)
    {
        appName = c.appName ?? "";
        bundleIdentifier = c.bundleIdentifier ?? "";
        appleId = c.appleId ?? "";
        platform = c.platform;
        adShowMechanism = c.adShowMechanism;
        stopShowingAds = c.stopShowingAds;
        useTestAds = c.useTestAds;
        scenes = (c.scenes ?? []).Select(WithSequences).ToArray();
        settings = c.settings;
        adIds = c.adIds;
    }

    public AdConfiguration CurrentConfiguration() => new()
    {
        appName = appName,
        bundleIdentifier = bundleIdentifier,
        appleId = appleId,
        platform = platform,
        adShowMechanism = adShowMechanism,
        stopShowingAds = stopShowingAds,
        useTestAds = useTestAds,
        scenes = scenes,
        settings = settings,
        adIds = adIds,
    };

    private static Scene WithSequences(Scene s)
    {
        s.interstitialAdSequence ??= [];
        s.rewardedVideoAdSequence ??= [];
        return s;
    }

    private void CacheAdNetworks()
    {
        Log.Log("Trying to caching ad networks");
        foreach (var s in scenes)
        {
            Cache(BannerAdapterType(s.bannerAd));
            foreach (var n in s.interstitialAdSequence ?? []) Cache(AdapterType((int)n));
            Cache(AdapterType((int)s.failOverInterstitialAd));
            foreach (var n in s.rewardedVideoAdSequence ?? []) Cache(AdapterType((int)n));
            Cache(AdapterType((int)s.failOverRewardedAd));
        }
    }

    private void Cache(Type? kind)
    {
        if (kind == null || adNetworks.Any(a => a.GetType() == kind)) return;
        adNetworks.Add((AdNetworkBase)Activator.CreateInstance(kind, this)!);
    }

    private void AssignIds()
    {
        foreach (var network in adNetworks)
        {
            switch (network)
            {
                case AdmobAdsController a:
                    a.bannerId = adIds.admobBannerId ?? "";
                    a.interstitialId = adIds.admobInterstitialId ?? "";
                    a.rewardedVideoId = adIds.admobRewardedVideoId ?? "";
                    a.isTestMode = useTestAds;
                    break;
                case EngineAdsController e:
                    e.gameId = adIds.engineAdsGameId ?? "";
                    e.interstitialPlacementId = adIds.engineAdsInterstitialPlacementId ?? "";
                    e.rewardedVideoPlacementId = adIds.engineAdsRewardedPlacementId ?? "";
                    e.isTestMode = useTestAds;
                    break;
                case ApplovinAdsController l:
                    l.SDK_KEY = adIds.applovinSdkKey ?? "";
                    l.isTestMode = useTestAds;
                    break;
                case AudienceNetworkController f:
                    f.bannerID = adIds.facebookBannerId ?? "";
                    f.interstitialID = adIds.facebookInterstitialId ?? "";
                    f.rewardedVideoID = adIds.facebookRewardedVideoId ?? "";
                    break;
            }
        }
    }

    private void ApplySettings()
    {
        foreach (var network in adNetworks)
        {
            network.recheckAfterLoadFailed = settings.retryAfterFailingToLoadAd;
            network.maxRecheckCount = settings.maxRetryCount;
            network.recheckInterval = settings.retryInterval;
        }
    }

    private IEnumerator InitializeNetworks()
    {
        Log.Log("Initializing Start... ");
        foreach (var network in adNetworks.ToArray())
        {
            Log.Log(network.InitializingText);
            try { network.Init(); }
            catch (Exception e) { Log.Log($"<color=red><b>ERROR:</b></color> Exception Occured during initializing ad network <color=blue>{network.GetType().Name}</color>. Exeption: {e.Message}"); }
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>The adapter class of an interstitial or rewarded network value (the two share their numbers).</summary>
    public static Type? AdapterType(int network) => network switch
    {
        (int)InterstitialAdNetwork.Admob => typeof(AdmobAdsController),
        (int)InterstitialAdNetwork.EngineAds => typeof(EngineAdsController),
        (int)InterstitialAdNetwork.Applovin => typeof(ApplovinAdsController),
        (int)InterstitialAdNetwork.Facebook => typeof(AudienceNetworkController),
        _ => null,
    };

    public static Type? BannerAdapterType(BannerAdNetwork network) => network switch
    {
        BannerAdNetwork.Admob => typeof(AdmobAdsController),
        BannerAdNetwork.Applovin => typeof(ApplovinAdsController),
        BannerAdNetwork.Facebook => typeof(AudienceNetworkController),
        _ => null,
    };

    private AdNetworkBase? Adapter(Type? kind) => kind == null ? null : adNetworks.FirstOrDefault(a => a.GetType() == kind);

    // ---- kept for callers and tests written against the first stand-in -------------------------

    /// <summary>Seconds a simulated network takes to load (all networks).</summary>
    public float LoadLatency { get => (float)Context.Platform.Ads.LoadLatencySeconds; set => Context.Platform.Ads.LoadLatencySeconds = value; }

    /// <summary>Seconds a simulated rewarded video runs before it pays.</summary>
    public float RewardedLength { get => (float)Context.Platform.Ads.RewardedLengthSeconds; set => Context.Platform.Ads.RewardedLengthSeconds = value; }

    /// <summary>Share of requests the simulated networks fill (1 = always).</summary>
    public float FillRate { get => (float)Context.Platform.Ads.FillRate; set => Context.Platform.Ads.FillRate = value; }

    public bool BannerShown => Context.Platform.Ads.Showing.Any(p => p.Format == AdFormat.Banner && p.Visible);
    public int InterstitialsShown { get; private set; }
    public int RewardedShown { get; private set; }

    /// <summary>Some network has a rewarded video ready.</summary>
    public bool RewardedReady => adNetworks.Any(a => a.IsRewardedVideoLoaded());
}
