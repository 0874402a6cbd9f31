/*
 * Carries out the screens' requests to show, hide and load ads through the cached adapters. Banner
 * calls go to a scene's single banner network, while full-screen ads run through ShowFullScreen,
 * which tries sequence entries with TryEntry and then TryFailover. FullScreenKind lets
 * interstitials and rewarded videos share that path, and network values travel as plain ints
 * because both enums use the same numbers. Adapter exceptions during showing and loading are
 * logged here and do not reach the caller.
 */
namespace RunwayRivals.Game.Ads;

public sealed partial class PlumoraAds
{
    private const string Error = "<color=red><b>ERROR:</b></color> ";
    private const string Warning = "<color=yellow><b>WARNING:</b></color> ";
    private const string Success = "<color=green><b>SUCCESS:</b></color> ";

    /// <summary>The words one kind of full-screen ad uses in its log lines, and how it is tested and shown.</summary>
    private sealed record FullScreenKind(string Words, string ExceptionWords, Func<AdNetworkBase, bool> IsLoaded);

    private static readonly FullScreenKind Interstitial = new("interstitial ad", "interstitial ad", a => a.IsInterstitialLoaded());
    private static readonly FullScreenKind Rewarded = new("rewarded video ad", "rewarded ad", a => a.IsRewardedVideoLoaded());

    public void ShowBanner(int sceneIndex)
    {
        // Only showing is blocked by the flag. Hiding and destroying must still work while it is
        // set, because FewerAds sets it first and then hides the banners.
        if (stopShowingAds) return;
        BannerCall(sceneIndex, "Showing", a => a.ShowBanner(scenes[sceneIndex].bannerAdSize, scenes[sceneIndex].bannerAdPosition));
    }

    public void HideBanner(int sceneIndex) => BannerCall(sceneIndex, "Hiding", a => a.HideBanner());

    public void DestroyBanner(int sceneIndex) => BannerCall(sceneIndex, "Destroying", a => a.DestroyBanner());

    private void BannerCall(int sceneIndex, string verb, Action<AdNetworkBase> call)
    {
        // This check runs before any use of the index, including the one inside ShowBanner's
        // lambda, which reads scenes only when call is invoked below.
        if (!HasPlan(sceneIndex)) return;
        var network = scenes[sceneIndex].bannerAd;
        var adapter = Adapter(BannerAdapterType(network));
        if (adapter == null)
        {
            Log.Log($"{Error}Couldn't find banner ad network <color=blue>{network}</color> at scene index {sceneIndex}");
            return;
        }
        var name = adapter.GetType().Name;
        Log.Log($"{Success}{verb} banner ad <color=blue>{name}</color> at scene index {sceneIndex}");
        try { call(adapter); }
        catch (Exception e) { Log.Log($"{Error}Exception Occured during showing banner ad network <color=blue>{name}</color>. Exeption: {e.Message}"); }
    }

    public void ShowInterstitial(int sceneIndex)
    {
        // The stop flag is tested here but not in ShowRewardedVideo, so rewarded videos remain
        // available while other ads are off.
        if (stopShowingAds || !HasPlan(sceneIndex)) return;
        var s = scenes[sceneIndex];
        // The sequence can be null because scenes is a public field and a default Scene has no
        // arrays.
        bool shown = ShowFullScreen(Interstitial, sceneIndex, (s.interstitialAdSequence ?? []).Select(n => (int)n).ToArray(), (int)s.failOverInterstitialAd,
            ref roundRobinInterstitialAdIndex, a => a.ShowInterstitial(), a => a.ShowInterstitial());
        // This counts requests an adapter accepted without throwing, not ads watched to the end.
        if (shown) InterstitialsShown++;
    }

    public void ShowRewardedVideo(int sceneIndex, Action? onRewarded)
    {
        if (!HasPlan(sceneIndex)) return;
        var s = scenes[sceneIndex];
        bool shown = ShowFullScreen(Rewarded, sceneIndex, (s.rewardedVideoAdSequence ?? []).Select(n => (int)n).ToArray(), (int)s.failOverRewardedAd,
            ref roundRobinRewardedVideoAdIndex,
            a =>
            {
                if (onRewarded != null)
                {
                    a.ShowRewardedVideo(onRewarded);
                    return;
                }
                // Without a callback the reward is passed on through the facade's event. The
                // handler is set before the show so that the adapter finds it when the video
                // completes.
                a.OnRewarded = () => OnRewardedVideoComplete?.Invoke();
                a.ShowRewardedVideo();
            },
            a => a.ShowRewardedVideo(onRewarded));
        if (shown) RewardedShown++;
    }

    /// <summary>
    /// Tries a place's sequence (all of it in order, or the one entry whose turn it is), then its
    /// failover. True when an adapter was asked to show. A turn counter left beyond a shorter
    /// sequence (another place's plan is longer) starts that sequence from its first entry.
    /// </summary>
    private bool ShowFullScreen(FullScreenKind kind, int sceneIndex, int[] sequence, int failover, ref int turn, Action<AdNetworkBase> show, Action<AdNetworkBase> showFailover)
    {
        if (adShowMechanism == AdShowMechanism.RoundRobin)
        {
            if (sequence.Length > 0)
            {
                // All scenes share one counter per kind of ad. If a three-entry scene leaves it at
                // 2 and the next scene has two entries, 2 is out of range and the turn restarts at
                // 0.
                if (turn >= sequence.Length || turn < 0) turn = 0;
                var outcome = TryEntry(kind, sceneIndex, sequence[turn], show);
                // The turn moves on whatever the outcome, so a network with nothing loaded does
                // not hold its place. With three entries, turn 2 becomes 3 and wraps to 0.
                turn++;
                if (turn >= sequence.Length) turn = 0;
                // Only NotShown goes on to the failover. Failed means the adapter threw, and the
                // request ends there with false.
                if (outcome != Attempt.NotShown) return outcome == Attempt.Shown;
            }
        }
        else
        {
            foreach (var entry in sequence)
            {
                var outcome = TryEntry(kind, sceneIndex, entry, show);
                // In priority order too, an exception ends the search; later entries are tried
                // only after NotShown.
                if (outcome != Attempt.NotShown) return outcome == Attempt.Shown;
            }
        }
        return TryFailover(kind, sceneIndex, failover, showFailover);
    }

    private enum Attempt { Shown, NotShown, Failed }

    private Attempt TryEntry(FullScreenKind kind, int sceneIndex, int network, Action<AdNetworkBase> show)
    {
        var adapter = Adapter(AdapterType(network));
        if (adapter == null)
        {
            Log.Log($"{Error}Couldn't find {kind.Words} network <color=blue>{NetworkName(kind, network)}</color> at scene index {sceneIndex}");
            return Attempt.NotShown;
        }
        var name = adapter.GetType().Name;
        // The loaded test sits inside the try as well, so an adapter that throws while being asked
        // counts as Failed, not NotShown.
        try
        {
            if (!kind.IsLoaded(adapter))
            {
                Log.Log($"{Warning}Couldn't load {kind.Words} network <color=blue>{name}</color> at scene index {sceneIndex}. Trying for another network");
                return Attempt.NotShown;
            }
            Log.Log($"{Success}Showing {kind.Words} <color=blue>{name}</color> at scene index {sceneIndex}");
            show(adapter);
            return Attempt.Shown;
        }
        catch (Exception e)
        {
            Log.Log($"{Error}Exception Occured during showing {kind.ExceptionWords} network <color=blue>{name}</color>. Exeption: {e.Message}");
            return Attempt.Failed;
        }
    }

    /// <summary>
    /// A missing or unloaded failover is passed over without a log line, and an exception simply
    /// gives false, as nothing is left to try.
    /// </summary>
    private bool TryFailover(FullScreenKind kind, int sceneIndex, int network, Action<AdNetworkBase> show)
    {
        var adapter = Adapter(AdapterType(network));
        if (adapter == null) return false;
        var name = adapter.GetType().Name;
        try
        {
            if (!kind.IsLoaded(adapter)) return false;
            Log.Log($"{Success}Showing failover {kind.Words} <color=blue>{name}</color> at scene index {sceneIndex}");
            show(adapter);
            return true;
        }
        catch (Exception e)
        {
            Log.Log($"{Error}Exception Occured during showing {kind.ExceptionWords} network <color=blue>{name}</color>. Exeption: {e.Message}");
            return false;
        }
    }

    private static string NetworkName(FullScreenKind kind, int network) =>
        kind == Interstitial ? ((InterstitialAdNetwork)network).ToString() : ((RewardedVideoAdNetwork)network).ToString();

    /// <summary>A scene index outside the plan is logged and asks for nothing.</summary>
    private bool HasPlan(int sceneIndex)
    {
        if (sceneIndex >= 0 && sceneIndex < scenes.Length) return true;
        Log.Log($"{Error}No ad plan for scene index {sceneIndex} (the plan has {scenes.Length} scenes)");
        return false;
    }

    public void LoadInterstitial() => LoadAll("Interstitial", "interstitial", a => a.IsInterstitialLoaded(), a => a.LoadInterstitial());

    public void LoadRewardedVideo() => LoadAll("Rewarded", "rewarded", a => a.IsRewardedVideoLoaded(), a => a.LoadRewardedVideo());

    private void LoadAll(string title, string words, Func<AdNetworkBase, bool> isLoaded, Action<AdNetworkBase> load)
    {
        // The loop runs over a copy, so a change to adNetworks during a load does not break the
        // enumeration. Every cached adapter is asked, whatever the scene plans or the stop flag
        // say.
        foreach (var adapter in adNetworks.ToArray())
        {
            var name = adapter.GetType().Name;
            try
            {
                // The try is inside the loop, so one adapter's exception does not keep the others
                // from loading.
                if (isLoaded(adapter)) continue;
                Log.Log($"Loading {title} Network: {name}");
                load(adapter);
            }
            catch (Exception e)
            {
                Log.Log($"{Error}Exception Occured during loading {words} ad network <color=blue>{name}</color>. Exeption: {e.Message}");
            }
        }
    }

    /// <summary>
    /// An index outside the plan gives false without the log line HasPlan would write. The failover
    /// counts as well as the sequence.
    /// </summary>
    public bool IsInterstitialLoaded(int sceneIndex) =>
        sceneIndex >= 0 && sceneIndex < scenes.Length &&
        AnyLoaded((scenes[sceneIndex].interstitialAdSequence ?? []).Select(n => (int)n).Append((int)scenes[sceneIndex].failOverInterstitialAd), Interstitial);

    public bool IsRewardedVideoLoaded(int sceneIndex) =>
        sceneIndex >= 0 && sceneIndex < scenes.Length &&
        AnyLoaded((scenes[sceneIndex].rewardedVideoAdSequence ?? []).Select(n => (int)n).Append((int)scenes[sceneIndex].failOverRewardedAd), Rewarded);

    /// <summary>
    /// Networks without a cached adapter are skipped, and the search stops at the first one that
    /// has an ad ready.
    /// </summary>
    private bool AnyLoaded(IEnumerable<int> networks, FullScreenKind kind) =>
        networks.Select(n => Adapter(AdapterType(n))).Any(a => a != null && kind.IsLoaded(a));
}
