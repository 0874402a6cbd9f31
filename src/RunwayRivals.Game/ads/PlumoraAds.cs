using System.Collections;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Ads;

/// <summary>
/// The ad facade the screens call. Every call returns at once; a rewarded video's reward arrives
/// only through its callback, and only when a video was ready and watched to the end.
/// For now one simulated network serves every request.
/// </summary>
public sealed class PlumoraAds : PersistentSingleton<PlumoraAds>
{
    private bool _rewardedReady;
    private bool _rewardedLoading;

    /// <summary>Seconds a simulated network takes to load a video.</summary>
    public float LoadLatency { get; set; } = 0.5f;

    /// <summary>Seconds a simulated rewarded video runs before it reports the reward.</summary>
    public float RewardedLength { get; set; } = 1.5f;

    /// <summary>Share of requests the network fills (1 = always).</summary>
    public float FillRate { get; set; } = 1f;

    public bool BannerShown { get; private set; }
    public int InterstitialsShown { get; private set; }
    public int RewardedShown { get; private set; }
    public bool RewardedReady => _rewardedReady;

    public void ShowBanner(int sceneIndex)
    {
        BannerShown = true;
        Log.Info($"ads: banner for scene {sceneIndex}");
    }

    public void LoadRewardedVideo()
    {
        if (_rewardedReady || _rewardedLoading) return;
        _rewardedLoading = true;
        StartRoutine(LoadRewarded());
    }

    private IEnumerator LoadRewarded()
    {
        yield return Wait.Realtime(LoadLatency);
        _rewardedLoading = false;
        _rewardedReady = Random.Value < FillRate || FillRate >= 1f;
    }

    public void ShowInterstitial(int sceneIndex)
    {
        InterstitialsShown++;
        Log.Info($"ads: interstitial for scene {sceneIndex}");
    }

    public void ShowRewardedVideo(int sceneIndex, Action onRewarded)
    {
        if (!_rewardedReady)
        {
            Log.Info($"ads: no rewarded video ready for scene {sceneIndex}");
            LoadRewardedVideo();
            return;
        }
        _rewardedReady = false;
        RewardedShown++;
        StartRoutine(PlayRewarded(onRewarded));
    }

    private IEnumerator PlayRewarded(Action onRewarded)
    {
        yield return Wait.Realtime(RewardedLength);
        onRewarded();
        LoadRewardedVideo();
    }
}
