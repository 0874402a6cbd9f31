namespace RunwayRivals.Game.Ads;

// The facade's records, kept inside it: their plain names (Scene, Settings, Platform) are taken elsewhere in the game.
public sealed partial class PlumoraAds
{
    public enum Platform { Google = 0, Apple = 1 }

    /// <summary>One place's ad plan; addressed by its index in <see cref="scenes"/>, not by <see cref="name"/>.</summary>
    public struct Scene
    {
        public SceneName name;
        public BannerAdNetwork bannerAd;
        public BannerAdSize bannerAdSize;
        public BannerAdPosition bannerAdPosition;
        public InterstitialAdNetwork[] interstitialAdSequence;
        public InterstitialAdNetwork failOverInterstitialAd;
        public RewardedVideoAdNetwork[] rewardedVideoAdSequence;
        public RewardedVideoAdNetwork failOverRewardedAd;
    }

    public struct Settings
    {
        public bool retryAfterFailingToLoadAd;
        public int maxRetryCount;
        public float retryInterval;
    }

    public struct AdIds
    {
        public string admobPublisherId;
        public string admobAppId;
        public string admobBannerId;
        public string admobInterstitialId;
        public string admobRewardedVideoId;
        public string engineAdsGameId;
        public string engineAdsInterstitialPlacementId;
        public string engineAdsRewardedPlacementId;
        public string chartboostAppId;
        public string chartboostAppSignature;
        public string applovinSdkKey;
        public string facebookAppId;
        public string facebookBannerId;
        public string facebookInterstitialId;
        public string facebookRewardedVideoId;
    }
}
