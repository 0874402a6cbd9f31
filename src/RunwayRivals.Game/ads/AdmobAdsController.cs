/*
 * Drives the simulated SDK in the AdMob manner, with one ad object each for the interstitial, the
 * rewarded video and the banner. Init sets up the SDK and, on success, loads the first
 * interstitial; rewarded videos and banners wait until they are asked for. Closing an interstitial
 * or a video loads the next, and a show call that finds nothing loaded starts a load instead of
 * showing. The banner is one view that is hidden and shown again until DestroyBanner releases it.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ads;

/// <summary>The AdMob adapter: the SDK's own ad objects know whether they are loaded; the reward is paid when the user earns it.</summary>
public sealed class AdmobAdsController : AdNetworkBase
{
    public AdmobAdsController(Behaviour owner) : base(owner) { }

    public override string NetworkName => "AdMob";

    public string bannerId = "";
    public string interstitialId = "";
    public string rewardedVideoId = "";
    public bool isTestMode = true;
    public BannerAdSize bannerSize = BannerAdSize.StandardBanner;
    public SimulatedAd? interstitial;
    public SimulatedAd? bannerView;
    public SimulatedAd? rewardedAd;
    public BannerAdPosition bannerPosition = BannerAdPosition.Top;
    public int bannerRecheckCounter;

    /// <summary>
    /// Returned by reference, so the base class can change this adapter's counter in place.
    /// </summary>
    protected override ref int BannerFailures() => ref bannerRecheckCounter;

    public override void Init()
    {
        Log.Log("AdmobAdsController Init() Called!");
        // Test mode overwrites whatever unit ids were set, and does so before the first ad is made
        // from them.
        if (isTestMode)
        {
            bannerId = Sdk.TestUnitId(AdFormat.Banner);
            interstitialId = Sdk.TestUnitId(AdFormat.Interstitial);
            rewardedVideoId = Sdk.TestUnitId(AdFormat.Rewarded);
        }
        // not child-directed, and no pausing while an ad covers the game: neither means anything to the simulated network
        Sdk.Initialize(isTestMode, (ok, error) =>
        {
            if (!ok)
            {
                Log.Log("ADMOB INITIALIZATION FAILED: " + error);
                return;
            }
            Log.Log("ADMOB INITIALIZATION SUCCESS...");
            LoadInterstitial();
        });
    }


    /// <summary>
    /// Puts a new ad in the field and has its Closed event call this method again, so each
    /// interstitial that closes is followed by another load.
    /// </summary>
    public override void LoadInterstitial()
    {
        var ad = NewAd(interstitial, AdFormat.Interstitial, interstitialId, LoadInterstitial, "Interstitial Failed to load: ");
        interstitial = ad;
        ad.Closed += _ =>
        {
            Log.Log("Interstitial Closed event received.");
            LoadInterstitial();
        };
        ad.Load();
    }

    public override bool IsInterstitialLoaded() => interstitial is { IsLoaded: true };

    /// <summary>
    /// With nothing loaded this shows nothing and only starts a load; the caller has to ask again
    /// later.
    /// </summary>
    public override void ShowInterstitial()
    {
        if (IsInterstitialLoaded()) interstitial!.Show();
        else LoadInterstitial();
    }

    public override void ShowBanner(BannerAdSize size, BannerAdPosition position)
    {
        // Any size other than large or smart becomes the standard one, and an undefined position
        // becomes Top, so CreateBanner works from known values.
        bannerSize = size is BannerAdSize.LargeBanner or BannerAdSize.SmartBanner ? size : BannerAdSize.StandardBanner;
        bannerPosition = Enum.IsDefined(position) ? position : BannerAdPosition.Top;
        ShowBanner();
    }

    public override void ShowBanner()
    {
        // An existing view returns at _shownAt, the placement worked out when it was created; only
        // CreateBanner reads the size and position fields.
        if (bannerView != null) bannerView.ShowBanner(_shownAt);
        else CreateBanner();
    }

    private BannerPlacement _shownAt;

    private void CreateBanner()
    {
        bannerView?.Release();
        var (width, height) = bannerSize switch
        {
            BannerAdSize.LargeBanner => (300f, 250f),
            BannerAdSize.SmartBanner => (BannerPlacement.ScreenWidth, 50f),
            _ => (320f, 50f),
        };
        // Splits the position into a column (-1 left, 0 centre, 1 right) and an edge: BottomRight
        // gives column 1 with bottom true, Top gives 0 with false.
        int column = bannerPosition switch
        {
            BannerAdPosition.TopLeft or BannerAdPosition.BottomLeft => -1,
            BannerAdPosition.TopRight or BannerAdPosition.BottomRight => 1,
            _ => 0,
        };
        bool bottom = bannerPosition is BannerAdPosition.Bottom or BannerAdPosition.BottomLeft or BannerAdPosition.BottomRight;
        _shownAt = BannerPlacement.Anchored(column, bottom, width, height);
        // Declared before it is assigned because the lambda below captures it. The lambda loads
        // again only if this view is still the current banner, so a late retry for a replaced or
        // destroyed one does nothing.
        SimulatedAd? view = null;
        view = NewAd(null, AdFormat.Banner, bannerId, () => { if (bannerView is { } shown && shown == view) shown.Load(); }, "Banner Failed to load: ");
        bannerView = view;
        view.Loaded += () => Log.Log("Banner Loaded event received.");
        view.ShowBanner(_shownAt);
        view.Load();
    }

    public override void HideBanner() => bannerView?.HideBanner();

    /// <summary>
    /// Clearing the field makes the next ShowBanner create a new view; HideBanner keeps the view
    /// for reuse.
    /// </summary>
    public override void DestroyBanner()
    {
        bannerView?.Release();
        bannerView = null;
    }

    public override void LoadRewardedVideo()
    {
        var ad = NewAd(rewardedAd, AdFormat.Rewarded, rewardedVideoId, LoadRewardedVideo, "Rewarded Ad Failed to load: ");
        rewardedAd = ad;
        // OnRewarded is read when the video completes, not when it loads, so the callback given at
        // show time is the one that is called.
        ad.Completed += () => OnRewarded?.Invoke();
        ad.Closed += _ => LoadRewardedVideo();
        ad.Load();
    }

    public override bool IsRewardedVideoLoaded() => rewardedAd is { IsLoaded: true };

    public override void ShowRewardedVideo(Action? onComplete)
    {
        // When no video is ready the callback is not stored: the call only starts a load, and an
        // earlier callback stays in place.
        if (!IsRewardedVideoLoaded())
        {
            LoadRewardedVideo();
            return;
        }
        OnRewarded = onComplete;
        rewardedAd!.Show();
    }

    /// <summary>
    /// Leaves OnRewarded alone, so completing this video calls whichever callback was stored last.
    /// </summary>
    public override void ShowRewardedVideo()
    {
        if (IsRewardedVideoLoaded()) rewardedAd!.Show();
        else LoadRewardedVideo();
    }
}
