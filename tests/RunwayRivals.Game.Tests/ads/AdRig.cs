using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using static RunwayRivals.Game.Ads.InterstitialAdNetwork;

namespace RunwayRivals.Game.Tests.Ads;

/// <summary>
/// A facade on the headless host with quick simulated networks: loads take 0.1 s, an interstitial
/// closes itself 0.2 s after it opens and a rewarded video runs 0.5 s. The plan is set as a scene
/// would set it, before the facade wakes.
/// </summary>
internal sealed class AdRig : IDisposable
{
    public AdRig(Action<PlumoraAds>? configure = null, Action<AdSimulation>? simulation = null, GameSetupOptions? options = null,
        AfterFirstFrame? afterFirstFrame = null)
    {
        Context = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true });
        if (afterFirstFrame != null) Context.SetService(afterFirstFrame);
        if (options != null)
        {
            Context.SetService(options);
            Context.SetService(options.Settings);
            if (options.PrefetchAdConfiguration) Context.SetService(AdConfigurationPrefetch.Start(options, Context.Log));
        }
        var sim = Context.Platform.Ads;
        sim.LoadLatencySeconds = 0.1;
        sim.InterstitialLengthSeconds = 0.2;
        sim.RewardedLengthSeconds = 0.5;
        simulation?.Invoke(sim);
        Context.Scenes.Register("Ads", _ =>
        {
            var ads = new SceneObject("PlumoraAds").AddComponent<PlumoraAds>();
            ads.settings = new PlumoraAds.Settings { retryAfterFailingToLoadAd = false, maxRetryCount = 3, retryInterval = 1 };
            configure?.Invoke(ads);
        });
        Context.Scenes.Register("Other", _ => new SceneObject("Other"));
        Host = new HeadlessHost(Context);
        Context.Scenes.LoadScene("Ads");
        Ads = PlumoraAds.Instance;
    }

    public GameContext Context { get; }
    public HeadlessHost Host { get; }
    public PlumoraAds Ads { get; }
    public AdSimulation Sim => Context.Platform.Ads;

    /// <summary>Presses that reached a test scene's button beneath the advertisements.</summary>
    public int BelowPresses { get; set; }

    /// <summary>Lets start-up set up every adapter (one a second) and their first loads finish.</summary>
    public AdRig Ready()
    {
        Host.Step();
        Host.RunFor(Ads.adNetworks.Count + 1f);
        return this;
    }

    public AdRig Wait(float seconds)
    {
        Host.RunFor(seconds);
        return this;
    }

    public int LogMark => Context.Log.Recent.Count;

    public IReadOnlyList<string> LinesSince(int mark) => Context.Log.Recent.Skip(mark).ToArray();

    /// <summary>The names of the adapters the facade asked to show, from its success lines.</summary>
    public IReadOnlyList<string> ShownSince(int mark) =>
        LinesSince(mark).Where(l => l.StartsWith("<color=green><b>SUCCESS:</b></color> Showing", StringComparison.Ordinal))
            .Select(l => l.Split("<color=blue>")[1].Split("</color>")[0]).ToArray();

    public static PlumoraAds.Scene Plan(
        InterstitialAdNetwork[]? interstitials = null, InterstitialAdNetwork failover = None,
        RewardedVideoAdNetwork[]? rewarded = null, RewardedVideoAdNetwork rewardedFailover = RewardedVideoAdNetwork.None,
        BannerAdNetwork banner = BannerAdNetwork.None, BannerAdPosition position = BannerAdPosition.Bottom) => new()
    {
        name = SceneName.MainMenu,
        bannerAd = banner,
        bannerAdSize = BannerAdSize.StandardBanner,
        bannerAdPosition = position,
        interstitialAdSequence = interstitials ?? [],
        failOverInterstitialAd = failover,
        rewardedVideoAdSequence = rewarded ?? [],
        failOverRewardedAd = rewardedFailover,
    };

    public void Dispose() => Host.Dispose();
}
