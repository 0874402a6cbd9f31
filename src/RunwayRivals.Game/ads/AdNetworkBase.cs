using System.Collections;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ads;

/// <summary>
/// One ad network behind the facade. The facade makes at most one of each kind, hands it ids and
/// retry settings, calls <see cref="Init"/> and then only talks to it through these operations.
/// </summary>
public abstract class AdNetworkBase
{
    protected AdNetworkBase(Behaviour owner)
    {
        Owner = owner;
    }

    /// <summary>The facade: its context and routines serve the adapter.</summary>
    protected Behaviour Owner { get; }
    protected GameContext Context => Owner.Context;
    protected DiagnosticLog Log => Owner.Context.Log;

    /// <summary>The simulated SDK this adapter talks to.</summary>
    protected SimulatedAdNetwork Sdk => Context.Platform.Ads.Network(NetworkName);

    /// <summary>The network's name as its SDK and its advertisements give it.</summary>
    public abstract string NetworkName { get; }

    public bool recheckAfterLoadFailed;
    public int maxRecheckCount = 3;
    public float recheckInterval = 1.0f;
    public Action? OnRewarded;

    // every adapter's failed-load counters; the banner's only where the adapter keeps one
    public int interRecheckCounter;
    public int rewardedRecheckCounter;

    public abstract void Init();
    public abstract void ShowBanner();
    public abstract void ShowBanner(BannerAdSize size, BannerAdPosition position);
    public abstract void HideBanner();
    public abstract void DestroyBanner();
    public abstract void LoadInterstitial();
    public abstract void ShowInterstitial();
    public abstract bool IsInterstitialLoaded();
    public abstract void LoadRewardedVideo();
    public abstract void ShowRewardedVideo();
    public abstract void ShowRewardedVideo(Action? onComplete);
    public abstract bool IsRewardedVideoLoaded();

    public virtual void RecordImpression() => Log.Log("Recording ad impression for " + GetType().Name);

    protected virtual ref int BannerFailures() => throw new NotSupportedException(NetworkName + " does not count banner loads");

    private ref int RecheckCounter(AdFormat format)
    {
        if (format == AdFormat.Interstitial) return ref interRecheckCounter;
        if (format == AdFormat.Rewarded) return ref rewardedRecheckCounter;
        return ref BannerFailures();
    }

    /// <summary>
    /// Asks for one format's advertisement, as every adapter does: the previous one is kept while
    /// <paramref name="keep"/> says so, else given up (unless it is on screen: that one still has to
    /// close); a load that arrives resets the format's counter; a failed load is logged after
    /// <paramref name="failedLog"/> and counted, retrying with <paramref name="reload"/>, unless the
    /// adapter hears of failures its own way (<paramref name="failed"/>). The caller attaches the
    /// rest of what it hears and loads the advertisement; a kept one comes back as it is.
    /// </summary>
    protected SimulatedAd NewAd(SimulatedAd? previous, AdFormat format, string unitId, Action reload,
        string failedLog = "", Func<SimulatedAd, bool>? keep = null, Action<string>? failed = null)
    {
        if (previous is { IsReleased: false } && keep != null && keep(previous)) return previous;
        if (previous is { IsShowing: false }) previous.Release();
        var ad = Sdk.CreateAd(format, unitId);
        ad.Loaded += () => RecheckCounter(format) = 0;
        ad.FailedToLoad += failed ?? (message =>
        {
            Log.Log(failedLog + message);
            CountFailure(ref RecheckCounter(format), reload);
        });
        return ad;
    }

    /// <summary>
    /// Shows a loaded advertisement and marks it used; when none is loaded, asks for one instead and
    /// shows nothing, so the next call finds it ready.
    /// </summary>
    protected static bool ShowIfLoaded(ref bool loaded, SimulatedAd? ad, Action load)
    {
        if (!loaded)
        {
            load();
            return false;
        }
        ad?.Show();
        loaded = false;
        return true;
    }

    /// <summary>
    /// A failed load: counted while below the limit, and (when retries are on) loaded again after
    /// <see cref="recheckInterval"/> real seconds, so one empty answer does not leave the network dry for the run.
    /// </summary>
    protected void CountFailure(ref int counter, Action reload)
    {
        if (!recheckAfterLoadFailed || counter >= maxRecheckCount) return;
        counter++;
        if (Owner.IsDestroyed) return;
        Owner.StartRoutine(Retry(reload));
    }

    private IEnumerator Retry(Action reload)
    {
        yield return Wait.Realtime(recheckInterval);
        reload();
    }

    /// <summary>A persistent listener object the network registers its advertisements with.</summary>
    protected SceneObject MakeListener(string name)
    {
        var o = new SceneObject(name, null, Context);
        SceneObject.DontDestroyOnLoad(o);
        return o;
    }
}
