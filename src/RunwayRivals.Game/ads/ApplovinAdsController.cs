/*
 * Drives the simulated SDK in the AppLovin manner, where most outcomes come back as texts and not
 * through handlers on each ad. Prepare may build the listener and a spare interstitial early; Init
 * then makes sure the listener has a receiver, registers it with the SDK and loads the first
 * interstitial. OnSdkEvent reads each text and counts failures, pays rewards and loads the next
 * ad. Both full-screen kinds load through Preload, which keeps an ad still in use, while the
 * banner is created once and then only moved or hidden.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ads;

/// <summary>
/// The AppLovin adapter: the SDK keeps the ads and tells the adapter what happened through event
/// texts sent to its listener object "ApplovinAdsEventListener".
/// </summary>
public sealed class ApplovinAdsController : AdNetworkBase
{
    public const string ListenerName = "ApplovinAdsEventListener";

    // the SDK's position codes
    public const float PosLeft = 0, PosCentre = 1, PosRight = 2, PosTop = 0, PosBottom = 2;

    public ApplovinAdsController(Behaviour owner) : base(owner) { }

    /// <summary>
    /// Interstitial made by Prepare and not yet used; LoadInterstitial passes it by reference so
    /// that Reuse can take it.
    /// </summary>
    private SimulatedAd? _spareInterstitial;
    private AdSdkEventListener? _preparedReceiver;

    /// <summary>The listener with its receiver and the first interstitial, made ahead of the start-up.</summary>
    public override void Prepare()
    {
        base.Prepare();
        _preparedReceiver = PrepareListener(ListenerName).AddComponent(new AdSdkEventListener { onMessage = OnSdkEvent });
        _spareInterstitial = MakePreloaded(AdFormat.Interstitial);
    }

    public override string NetworkName => "AppLovin";

    /// <summary>
    /// Passed as the unit id for the banner, the interstitial and the rewarded ad alike.
    /// </summary>
    public string SDK_KEY = "YOUR_APPLOVIN_SDK_KEY";
    public bool isTestMode = true;
    /// <summary>
    /// Left and top share the code 0, and right and bottom share 2, so a code has meaning only
    /// together with its axis.
    /// </summary>
    public float bannerPosX = PosCentre;
    public float bannerPosY = PosTop;

    private SimulatedAd? _interstitial;
    private SimulatedAd? _rewarded;
    private SimulatedAd? _banner;

    public override void Init()
    {
        Log.Log("ApplovinAdsController Init() Called!");
        var listener = MakeListener(ListenerName);
        // The receiver from Prepare counts only if it is still alive and sits on this same
        // listener object. Otherwise a new one is added, so the listener is not left without a
        // receiver, nor given a second one beside a prepared one.
        if (_preparedReceiver is not { IsDestroyed: false } made || made.SceneObject != listener)
            listener.AddComponent(new AdSdkEventListener { onMessage = OnSdkEvent });
        _preparedReceiver = null;
        Sdk.Initialize(isTestMode, null);
        // Registered before the first load, so that load's events have somewhere to go.
        Sdk.SetEventReceiver(listener);
        LoadInterstitial();
    }

    /// <summary>What the SDK reports, as text.</summary>
    public void OnSdkEvent(string text)
    {
        // The tests are separate ifs, so one text can match several. "HIDDENINTER" counts as a
        // failure here and then also loads the next interstitial further down.
        if (text.Contains("LOADINTERFAILED", StringComparison.Ordinal) || text.Contains("HIDDENINTER", StringComparison.Ordinal))
            CountFailure(ref interRecheckCounter, LoadInterstitial);
        if (text.Contains("LOADREWARDEDFAILED", StringComparison.Ordinal) || text.Contains("HIDDENREWARDED", StringComparison.Ordinal))
            CountFailure(ref rewardedRecheckCounter, LoadRewardedVideo);
        // The reward depends on this text alone; a hidden video without it only leads to the next
        // load.
        if (text.Contains("REWARDAPPROVED", StringComparison.Ordinal)) OnRewarded?.Invoke();
        // a closed ad is followed by the next one of its kind
        if (text.Contains("HIDDENINTER", StringComparison.Ordinal)) LoadInterstitial();
        if (text.Contains("HIDDENREWARDED", StringComparison.Ordinal)) LoadRewardedVideo();
    }

    /// <summary>
    /// Only the position is used, since ShowBanner always places a strip of 320 by 50. BottomRight
    /// becomes (2, 2), which ShowBanner reads as column 1 on the bottom edge.
    /// </summary>
    public override void ShowBanner(BannerAdSize size, BannerAdPosition position)
    {
        (bannerPosX, bannerPosY) = position switch
        {
            BannerAdPosition.TopLeft => (PosLeft, PosTop),
            BannerAdPosition.TopRight => (PosRight, PosTop),
            BannerAdPosition.Bottom => (PosCentre, PosBottom),
            BannerAdPosition.BottomLeft => (PosLeft, PosBottom),
            BannerAdPosition.BottomRight => (PosRight, PosBottom),
            _ => (PosCentre, PosTop),
        };
        ShowBanner();
    }

    public override void ShowBanner()
    {
        // Created and loaded on the first call only; later calls just place the same ad again from
        // the current position codes.
        if (_banner == null)
        {
            _banner = Sdk.CreateAd(AdFormat.Banner, SDK_KEY);
            _banner.Load();
        }
        int column = bannerPosX == PosLeft ? -1 : bannerPosX == PosRight ? 1 : 0;
        _banner.ShowBanner(BannerPlacement.Anchored(column, bannerPosY == PosBottom, 320, 50));
    }

    public override void HideBanner() => _banner?.HideBanner();

    /// <summary>
    /// The ad is hidden but kept in _banner, so the next ShowBanner reuses it without another load.
    /// </summary>
    public override void DestroyBanner() => _banner?.HideBanner();


    public override void LoadInterstitial() => _interstitial = Preload(_interstitial, AdFormat.Interstitial, ref _spareInterstitial);

    public override bool IsInterstitialLoaded() => _interstitial is { IsLoaded: true };

    public override void ShowInterstitial()
    {
        if (IsInterstitialLoaded()) _interstitial!.Show();
    }

    public override void LoadRewardedVideo()
    {
        // Rewarded videos have no spare, but Preload needs a variable to pass by reference, so it
        // gets an empty one.
        SimulatedAd? none = null;
        _rewarded = Preload(_rewarded, AdFormat.Rewarded, ref none);
    }

    public override bool IsRewardedVideoLoaded() => _rewarded is { IsLoaded: true };

    public override void ShowRewardedVideo()
    {
        Log.Log("Dont use applovin rewarded Video. It produces exceptions. SDK need to be Updated");
        if (IsRewardedVideoLoaded()) _rewarded!.Show();
    }

    public override void ShowRewardedVideo(Action? onComplete)
    {
        OnRewarded = onComplete;
        // Unlike the overload without a callback, this one calls Show without asking whether the
        // ad is loaded; a ShowFailed event is logged by the handler from MakePreloaded.
        if (_rewarded == null) Log.Log("AppLovin: no rewarded interstitial has been loaded");
        else _rewarded.Show();
    }

    private SimulatedAd Preload(SimulatedAd? current, AdFormat format, ref SimulatedAd? spare)
    {
        // The current ad is worth keeping while it is loading, loaded or showing. If Reuse returns
        // nothing, a new ad is made.
        var ad = Reuse(current, ref spare, SDK_KEY, keep: static a => a.IsLoading || a.IsLoaded || a.IsShowing) ?? MakePreloaded(format);
        // A kept ad is already on its way or on screen, so it must not be loaded a second time;
        // only a spare or a new ad goes on to Load.
        if (ad == current) return ad;
        ad.Load();
        return ad;
    }

    private SimulatedAd MakePreloaded(AdFormat format)
    {
        // failures reach the adapter as the SDK's event texts, where they are counted; a load that
        // arrives gives the retries back, since a close counts as a failure there too
        var ad = MakeAd(format, SDK_KEY, static () => { }, failed: static _ => { });
        ad.ShowFailed += error => Log.Log($"AppLovin: the {format.ToString().ToLowerInvariant()} could not be shown: {error}");
        return ad;
    }
}
