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
        InitializingText = "Initializing Network: " + GetType().Name;
    }

    /// <summary>The facade's line as it initialises this adapter.</summary>
    internal string InitializingText { get; }

    /// <summary>
    /// Called once the adapter has its ids and settings, before the start-up initialises it (seconds
    /// later, one network a second): makes ahead what its initialisation will need, so those frames
    /// make no garbage. What it makes is used only if nothing it depends on has changed by then.
    /// </summary>
    public virtual void Prepare() => _ = Sdk;

    /// <summary>A listener object made ahead, switched off until <see cref="MakeListener"/> asks for it.</summary>
    private SceneObject? _preparedListener;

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
        var spare = (SimulatedAd?)null;
        return Reuse(previous, ref spare, unitId, keep) ?? MakeAd(format, unitId, reload, failedLog, failed);
    }

    /// <summary>
    /// What <see cref="NewAd"/> does before it makes an ad: the previous one kept while
    /// <paramref name="keep"/> says so, else given up unless on screen; then the spare made ahead
    /// (taken, whether it serves or not) when it is for the same unit. Null: make one.
    /// </summary>
    protected static SimulatedAd? Reuse(SimulatedAd? previous, ref SimulatedAd? spare, string unitId, Func<SimulatedAd, bool>? keep = null)
    {
        if (previous is { IsReleased: false } && keep != null && keep(previous)) return previous;
        if (previous is { IsShowing: false }) previous.Release();
        var made = spare;
        spare = null;
        if (made is { IsReleased: false } && made.UnitId == unitId) return made;
        made?.Release();
        return null;
    }

    /// <summary>A new ad with what every adapter hears of it: a load resets the counter, a failure is logged, counted and retried.</summary>
    protected SimulatedAd MakeAd(AdFormat format, string unitId, Action reload, string failedLog = "", Action<string>? failed = null)
    {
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
        if (_preparedListener is { IsAlive: true } made && made.Name == name)
        {
            _preparedListener = null;
            made.SetActive(true);
            return made;
        }
        var o = new SceneObject(name, null, Context);
        SceneObject.DontDestroyOnLoad(o);
        return o;
    }

    /// <summary>Makes the listener ahead, switched off (so nothing finds it) until the adapter's start-up asks for it.</summary>
    protected SceneObject PrepareListener(string name)
    {
        var o = new SceneObject(name, null, Context);
        SceneObject.DontDestroyOnLoad(o);
        o.SetActive(false);
        _preparedListener = o;
        return o;
    }
}
