/*
 * Drives the simulated SDK in the Audience Network manner: ads raise events, and flags record what
 * is ready to show. Prepare may build the listener and a spare interstitial early; Init makes the
 * listener, starts the SDK and loads an interstitial. A Loaded event sets the flag, ShowIfLoaded
 * works on it by reference, and a Closed event releases the ad and loads the next. Banners are
 * never reused: each show call that loads one releases the old view, and the new one appears only
 * when its load arrives.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ads;

/// <summary>The Audience Network adapter: flags for what is loaded, a fresh ad object per load, the reward paid when the video closes.</summary>
public sealed class AudienceNetworkController : AdNetworkBase
{
    public const string ListenerName = "AudienceNetworkAdsEventListener";
    private const float BannerHeight = 50;

    public AudienceNetworkController(Behaviour owner) : base(owner)
    {
        maxRecheckCount = 3;
        recheckInterval = 1;
        // Kept in a field so each interstitial gets the same delegate. It is set in the
        // constructor because a field initializer cannot refer to an instance method, and Prepare
        // already needs it.
        _loadInterstitial = LoadInterstitial;
    }

    private readonly Action _loadInterstitial;
    private SimulatedAd? _spareInterstitial;

    /// <summary>The listener and the first interstitial, made ahead of the start-up.</summary>
    public override void Prepare()
    {
        base.Prepare();
        PrepareListener(ListenerName);
        _spareInterstitial = MakeInterstitial();
    }

    public override string NetworkName => "Audience Network";

    public string bannerID = "";
    public string interstitialID = "";
    public string rewardedVideoID = "";
    public AudienceAdSize bannerSize = AudienceAdSize.BANNER_HEIGHT_50;
    public AudienceAdPosition bannerPosition = AudienceAdPosition.TOP;
    public double defaultBannerAdWidth = 320;
    /// <summary>
    /// Width used by ShowBannerAt. A smart banner sets it to the screen's width, and a standard one
    /// puts defaultBannerAdWidth back.
    /// </summary>
    public double bannerAdWidth = 320;
    public SimulatedAd? bannerAdView;
    public string currentScreenOrientation = "";
    public SimulatedAd? interstitialAd;
    /// <summary>
    /// Set by the Loaded event and handed to ShowIfLoaded by reference; IsInterstitialLoaded
    /// answers from this flag, not from the ad object.
    /// </summary>
    public bool isInterstitialLoaded;
    public SimulatedAd? rewardedVideoAd;
    public bool isRewardedAdLoaded;
    /// <summary>
    /// Called when a video closes after being watched to its end; it stays stored until a later
    /// successful show replaces it.
    /// </summary>
    public Action? onRewardedVideoCompleted;
    public SceneObject? listenerObj;
    public int bannerRecheckCounter;

    protected override ref int BannerFailures() => ref bannerRecheckCounter;

    public bool IsRewardedAdLoaded => isRewardedAdLoaded;

    public override void Init()
    {
        listenerObj = MakeListener(ListenerName);
        // No callback is passed, so the first load below does not wait for a report that the SDK
        // is ready.
        Sdk.Initialize(testMode: false, null);
        LoadInterstitial();
    }


    public override void LoadInterstitial()
    {
        // Uses the spare from Prepare if Reuse offers it, otherwise makes an ad. The handlers are
        // attached in MakeInterstitial, so an ad that is reused does not get them twice.
        var ad = Reuse(interstitialAd, ref _spareInterstitial, interstitialID) ?? MakeInterstitial();
        interstitialAd = ad;
        ad.Load();
    }

    private SimulatedAd MakeInterstitial()
    {
        var ad = MakeAd(AdFormat.Interstitial, interstitialID, _loadInterstitial, "Interstitial ad failed to load with error: ");
        ad.Loaded += () =>
        {
            Log.Log("Interstitial ad loaded.");
            isInterstitialLoaded = true;
        };
        ad.Closed += _ =>
        {
            Log.Log("Interstitial ad did close.");
            ad.Release();
            // Cleared only if the field still holds this ad, so a newer one is not lost, and
            // cleared before the next load so that Reuse is not handed the released ad.
            if (interstitialAd == ad) interstitialAd = null;
            LoadInterstitial();
        };
        return ad;
    }

    public override void ShowInterstitial() => ShowIfLoaded(ref isInterstitialLoaded, interstitialAd, LoadInterstitial);

    public override bool IsInterstitialLoaded() => isInterstitialLoaded;

    public override void LoadRewardedVideo()
    {
        // Makes an ad on every load, with no spare and no reuse, so the handlers below belong to
        // this one ad.
        var ad = NewAd(rewardedVideoAd, AdFormat.Rewarded, rewardedVideoID, LoadRewardedVideo, "RewardedVideo ad failed to load with error: ");
        rewardedVideoAd = ad;
        ad.Loaded += () =>
        {
            Log.Log("RewardedVideo ad loaded.");
            isRewardedAdLoaded = true;
        };
        ad.Closed += watched =>
        {
            Log.Log("Rewarded video ad did close.");
            // closing before the end is no reward
            if (watched) onRewardedVideoCompleted?.Invoke();
            ad.Release();
            if (rewardedVideoAd == ad) rewardedVideoAd = null;
            LoadRewardedVideo();
        };
        ad.Load();
    }

    public override void ShowRewardedVideo(Action? onComplete)
    {
        // The new callback replaces the old one only if a video was really shown. It can be stored
        // after the show because it is read only when the video closes.
        if (ShowLoadedRewarded()) onRewardedVideoCompleted = onComplete;
    }

    // the stored callback stays as it is
    public override void ShowRewardedVideo() => ShowLoadedRewarded();

    private bool ShowLoadedRewarded() => ShowIfLoaded(ref isRewardedAdLoaded, rewardedVideoAd, LoadRewardedVideo);

    public override bool IsRewardedVideoLoaded() => isRewardedAdLoaded;

    /// <summary>
    /// Null means no exact point: the placement comes from EdgePlacement once the banner has
    /// loaded.
    /// </summary>
    public override void ShowBanner() => LoadBanner(null);

    /// <summary>A banner at (x, y) in the network's points, <see cref="bannerAdWidth"/> wide.</summary>
    public void ShowBannerAt(double x, double y) => LoadBanner(new BannerPlacement((float)x, (float)y, (float)bannerAdWidth, BannerHeight));

    public override void ShowBanner(BannerAdSize size, BannerAdPosition position)
    {
        bannerPosition = position == BannerAdPosition.Bottom ? AudienceAdPosition.BOTTOM : AudienceAdPosition.TOP;
        switch (size)
        {
            case BannerAdSize.LargeBanner:
                bannerSize = AudienceAdSize.RECTANGLE_HEIGHT_250;
                ShowBanner();
                return;
            case BannerAdSize.SmartBanner:
                bannerSize = AudienceAdSize.BANNER_HEIGHT_50;
                bannerAdWidth = BannerPlacement.ScreenWidth;
                ShowBanner();
                return;
            // Only the standard size goes on to the exact placement below; the other cases end in
            // ShowBanner and take their place from bannerSize and bannerPosition.
            case BannerAdSize.StandardBanner:
                break;
            default:
                bannerSize = AudienceAdSize.BANNER_HEIGHT_50;
                ShowBanner();
                return;
        }
        bannerSize = AudienceAdSize.BANNER_HEIGHT_50;
        bannerAdWidth = defaultBannerAdWidth;
        // Positions are top left corners with y downwards. On a screen 360 points wide, a 320
        // point banner starts at 20 when centred and at 40 when on the right; a bottom one starts
        // 50 points above the lower edge.
        double w = BannerPlacement.ScreenWidth, h = BannerPlacement.ScreenHeight, width = bannerAdWidth;
        (double X, double Y)? at = position switch
        {
            BannerAdPosition.Top => ((w - width) / 2, 0),
            BannerAdPosition.TopLeft => (0, 0),
            BannerAdPosition.TopRight => (w - width, 0),
            // bottom banners sit on the bottom edge like BottomRight's, not halfway up the screen
            BannerAdPosition.Bottom => ((w - width) / 2, h - BannerHeight),
            BannerAdPosition.BottomLeft => (0, h - BannerHeight),
            BannerAdPosition.BottomRight => (w - width, h - BannerHeight),
            _ => null,
        };
        // An undefined position gives null, and then no banner is loaded and the present one
        // stays.
        if (at is { } p) ShowBannerAt(p.X, p.Y);
    }

    public override void HideBanner() => ReleaseBanner();

    public override void DestroyBanner() => ReleaseBanner();

    /// <summary>
    /// Hiding and destroying both end here, so showing a banner again means a new load. Calling it
    /// with no banner is harmless.
    /// </summary>
    private void ReleaseBanner()
    {
        bannerAdView?.Release();
        bannerAdView = null;
    }

    private void LoadBanner(BannerPlacement? at)
    {
        // The old view goes first, so the field never drops a banner that has not been released.
        ReleaseBanner();
        Log.Log("Loading banner");
        // The retry goes through LoadBanner with the same placement, so it too releases the failed
        // view and starts with a new one.
        var view = NewAd(null, AdFormat.Banner, bannerID, () => LoadBanner(at), "Banner failed to load with error: ");
        bannerAdView = view;
        view.Loaded += () =>
        {
            currentScreenOrientation = "Portrait";
            Log.Log("Banner loaded.");
            // Shown only now that the load has arrived. Without an exact placement, the edge and
            // size are read at this moment, not when the load began.
            view.ShowBanner(at ?? EdgePlacement());
        };
        view.Load();
    }

    private BannerPlacement EdgePlacement()
    {
        // The rectangle is 300 points wide and the other sizes span the screen; bannerAdWidth
        // plays no part here. The 90 point height applies only if bannerSize is set directly,
        // since ShowBanner does not choose it.
        var (width, height) = bannerSize switch
        {
            AudienceAdSize.RECTANGLE_HEIGHT_250 => (300f, 250f),
            AudienceAdSize.BANNER_HEIGHT_90 => (BannerPlacement.ScreenWidth, 90f),
            _ => (BannerPlacement.ScreenWidth, BannerHeight),
        };
        return BannerPlacement.Anchored(0, bannerPosition == AudienceAdPosition.BOTTOM, width, height);
    }
}
