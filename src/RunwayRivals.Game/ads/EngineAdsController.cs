/*
 * Runs one network's interstitial and rewarded placements on simulated ads. Prepare can build the
 * log line and a spare interstitial ahead of time; Init starts the SDK, whose success callback
 * requests the first interstitial. Loads go through LoadPlacement, and the handlers wired in
 * MakePlacement call back into the OnPlacement and OnShow methods, which keep the two loaded
 * flags. Those flags gate both loading and showing, so a finished show lowers its flag before
 * asking for the next ad.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ads;

/// <summary>The engine vendor's network: placements load and show through listener calls; no banners.</summary>
public sealed class EngineAdsController : AdNetworkBase
{
    public EngineAdsController(Behaviour owner) : base(owner) => _initialized = Initialized;

    private readonly Action<bool, string> _initialized;
    private SimulatedAd? _spareInterstitial;
    private string? _initText, _initTextFor, _sparePlacement;

    /// <summary>The start-up's line and the first interstitial, made ahead of it.</summary>
    public override void Prepare()
    {
        base.Prepare();
        // The id is stored beside the text built from it, so Init can tell whether gameId has
        // changed since and build the line afresh.
        _initText = InitText(_initTextFor = gameId);
        _sparePlacement = interstitialPlacementId;
        _spareInterstitial = MakePlacement(_sparePlacement, AdFormat.Interstitial, PlacementUnit(_sparePlacement, AdFormat.Interstitial));
    }

    private static string InitText(string id) => "EngineAdsController Init() Called! Game id: " + id;

    public override string NetworkName => "Engine Ads";

    public string gameId = "";
    public string interstitialPlacementId = "video";
    public string rewardedVideoPlacementId = "rewardedVideo";
    public bool isTestMode = true;
    public bool isInterstitialLoaded;
    public bool isRewardedLoaded;

    private SimulatedAd? _interstitial;
    private SimulatedAd? _rewarded;

    public override void Init()
    {
        Log.Log(_initText != null && _initTextFor == gameId ? _initText : InitText(gameId));
        Sdk.Initialize(isTestMode, _initialized);
    }

    private void Initialized(bool ok, string message)
    {
        if (ok) OnInitializationComplete();
        else OnInitializationFailed(message);
    }

    public void OnInitializationComplete()
    {
        Log.Log("Engine Ads initialization complete.");
        // Only the interstitial is requested here; the first rewarded video waits for a call to
        // LoadRewardedVideo.
        LoadInterstitial();
    }

    public void OnInitializationFailed(string message) => Log.Log("Engine Ads initialization failed: " + message);


    public override void LoadInterstitial()
    {
        if (!isInterstitialLoaded) _interstitial = LoadPlacement(_interstitial, interstitialPlacementId, AdFormat.Interstitial, ref _spareInterstitial);
    }

    public override void LoadRewardedVideo()
    {
        if (isRewardedLoaded) return;
        // No rewarded spare is made ahead, so the ref argument gets an empty local and
        // LoadPlacement passes over its spare check.
        SimulatedAd? none = null;
        _rewarded = LoadPlacement(_rewarded, rewardedVideoPlacementId, AdFormat.Rewarded, ref none);
    }

    public void OnPlacementLoaded(string placementId)
    {
        if (placementId == interstitialPlacementId) { isInterstitialLoaded = true; interRecheckCounter = 0; }
        if (placementId == rewardedVideoPlacementId) { isRewardedLoaded = true; rewardedRecheckCounter = 0; }
    }

    public void OnPlacementFailedToLoad(string placementId, string error, string message)
    {
        Log.Log($"Engine Ads: placement {placementId} failed to load: {error} - {message}");
        if (placementId == interstitialPlacementId)
        {
            // The flag goes down before the retry is handed on, because LoadInterstitial does
            // nothing while it is set.
            isInterstitialLoaded = false;
            CountFailure(ref interRecheckCounter, LoadInterstitial);
        }
        if (placementId == rewardedVideoPlacementId)
        {
            isRewardedLoaded = false;
            CountFailure(ref rewardedRecheckCounter, LoadRewardedVideo);
        }
    }

    public override bool IsInterstitialLoaded() => isInterstitialLoaded;

    public override void ShowInterstitial() => ShowIfLoaded(ref isInterstitialLoaded, _interstitial, LoadInterstitial);

    public override bool IsRewardedVideoLoaded() => isRewardedLoaded;

    public override void ShowRewardedVideo(Action? onComplete)
    {
        if (!isRewardedLoaded) return;
        // The callback is in place before Show, since OnShowComplete pays through OnRewarded.
        OnRewarded = onComplete;
        _rewarded?.Show();
        isRewardedLoaded = false;
    }

    public override void ShowRewardedVideo()
    {
        // OnRewarded is used as the caller left it, and the flag stays up until OnShowComplete
        // lowers it.
        if (isRewardedLoaded) _rewarded?.Show();
    }

    public void OnShowComplete(string placementId, bool completed)
    {
        // The reward is paid before the reload. A video closed early pays nothing but still leads
        // to the next load.
        if (placementId == rewardedVideoPlacementId && completed)
        {
            Log.Log("Engine Ads: rewarded video completed");
            OnRewarded?.Invoke();
        }
        if (placementId == rewardedVideoPlacementId)
        {
            // the flag may still be set after a show that kept it; the next load must go through
            isRewardedLoaded = false;
            LoadRewardedVideo();
        }
        else
        {
            isInterstitialLoaded = false;
            LoadInterstitial();
        }
    }

    public void OnShowFailure(string placementId, string error, string message) =>
        Log.Log($"Engine Ads: placement {placementId} could not be shown: {error} - {message}");

    /// <summary>
    /// The facade's BannerAdapterType maps no value to this class, so its banner calls do not reach
    /// these methods.
    /// </summary>
    public override void ShowBanner() => throw new NotImplementedException("Engine Ads has no banners");
    public override void ShowBanner(BannerAdSize size, BannerAdPosition position) => throw new NotImplementedException("Engine Ads has no banners");
    public override void HideBanner() => throw new NotImplementedException("Engine Ads has no banners");
    public override void DestroyBanner() => throw new NotImplementedException("Engine Ads has no banners");

    private SimulatedAd? LoadPlacement(SimulatedAd? current, string placementId, AdFormat format, ref SimulatedAd? spare)
    {
        var unit = PlacementUnit(placementId, format);
        // a spare hears of the placement it was made for
        if (spare != null && placementId != _sparePlacement) { spare.Release(); spare = null; }
        var ad = Reuse(current, ref spare, unit, keep: static a => a.IsLoading || a.IsShowing) ?? MakePlacement(placementId, format, unit);
        // When the current ad is kept, no second Load is sent to it; the handlers it already has
        // report the outcome.
        if (ad == current) return ad;
        ad.Load();
        return ad;
    }

    /// <summary>
    /// An empty game id wins over test mode and gives an empty unit. Otherwise test mode takes the
    /// SDK's unit for the format, and live mode uses the placement id itself.
    /// </summary>
    private string PlacementUnit(string placementId, AdFormat format) =>
        string.IsNullOrEmpty(gameId) ? "" : isTestMode ? Sdk.TestUnitId(format) : placementId;

    /// <summary>
    /// The ad is only built here; Load is the caller's step. Each handler captures placementId, so
    /// an ad made for "video" goes on reporting "video" even if interstitialPlacementId is changed
    /// later.
    /// </summary>
    private SimulatedAd MakePlacement(string placementId, AdFormat format, string unit)
    {
        var ad = MakeAd(format, unit, static () => { }, failed: error => OnPlacementFailedToLoad(placementId, "NO_FILL", error));
        ad.Loaded += () => OnPlacementLoaded(placementId);
        ad.Closed += completed => OnShowComplete(placementId, completed);
        ad.ShowFailed += error => OnShowFailure(placementId, "NOT_READY", error);
        return ad;
    }
}
