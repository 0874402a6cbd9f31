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
    public int interRecheckCounter;
    public int rewardedRecheckCounter;

    public override void Init()
    {
        Log.Log("AdmobAdsController Init() Called!");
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

    public override void LoadInterstitial()
    {
        if (interstitial is { IsShowing: false } old) old.Release();
        var ad = Sdk.CreateAd(AdFormat.Interstitial, interstitialId);
        interstitial = ad;
        ad.Loaded += () => interRecheckCounter = 0;
        ad.FailedToLoad += message =>
        {
            Log.Log("Interstitial Failed to load: " + message);
            CountFailure(ref interRecheckCounter, LoadInterstitial);
        };
        ad.Closed += _ =>
        {
            Log.Log("Interstitial Closed event received.");
            LoadInterstitial();
        };
        ad.Load();
    }

    public override bool IsInterstitialLoaded() => interstitial is { IsLoaded: true };

    public override void ShowInterstitial()
    {
        if (IsInterstitialLoaded()) interstitial!.Show();
        else LoadInterstitial();
    }

    public override void ShowBanner(BannerAdSize size, BannerAdPosition position)
    {
        bannerSize = size is BannerAdSize.LargeBanner or BannerAdSize.SmartBanner ? size : BannerAdSize.StandardBanner;
        bannerPosition = Enum.IsDefined(position) ? position : BannerAdPosition.Top;
        ShowBanner();
    }

    public override void ShowBanner()
    {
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
        int column = bannerPosition switch
        {
            BannerAdPosition.TopLeft or BannerAdPosition.BottomLeft => -1,
            BannerAdPosition.TopRight or BannerAdPosition.BottomRight => 1,
            _ => 0,
        };
        bool bottom = bannerPosition is BannerAdPosition.Bottom or BannerAdPosition.BottomLeft or BannerAdPosition.BottomRight;
        _shownAt = BannerPlacement.Anchored(column, bottom, width, height);
        var view = Sdk.CreateAd(AdFormat.Banner, bannerId);
        bannerView = view;
        view.Loaded += () =>
        {
            Log.Log("Banner Loaded event received.");
            bannerRecheckCounter = 0;
        };
        view.FailedToLoad += message =>
        {
            Log.Log("Banner Failed to load: " + message);
            CountFailure(ref bannerRecheckCounter, () => { if (bannerView == view) view.Load(); });
        };
        view.ShowBanner(_shownAt);
        view.Load();
    }

    public override void HideBanner() => bannerView?.HideBanner();

    public override void DestroyBanner()
    {
        bannerView?.Release();
        bannerView = null;
    }

    public override void LoadRewardedVideo()
    {
        if (rewardedAd is { IsShowing: false } old) old.Release();
        var ad = Sdk.CreateAd(AdFormat.Rewarded, rewardedVideoId);
        rewardedAd = ad;
        ad.Loaded += () => rewardedRecheckCounter = 0;
        ad.Completed += () => OnRewarded?.Invoke();
        ad.Closed += _ => LoadRewardedVideo();
        ad.FailedToLoad += message =>
        {
            Log.Log("Rewarded Ad Failed to load: " + message);
            CountFailure(ref rewardedRecheckCounter, LoadRewardedVideo);
        };
        ad.Load();
    }

    public override bool IsRewardedVideoLoaded() => rewardedAd is { IsLoaded: true };

    public override void ShowRewardedVideo(Action? onComplete)
    {
        if (!IsRewardedVideoLoaded())
        {
            LoadRewardedVideo();
            return;
        }
        OnRewarded = onComplete;
        rewardedAd!.Show();
    }

    public override void ShowRewardedVideo()
    {
        if (IsRewardedVideoLoaded()) rewardedAd!.Show();
        else LoadRewardedVideo();
    }
}
