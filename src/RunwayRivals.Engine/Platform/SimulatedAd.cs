namespace RunwayRivals.Engine.Platform;

/// <summary>
/// One ad object of a simulated network: it loads after the network's latency, fills at its rate,
/// and shows as an <see cref="AdPresentation"/>. Its events arrive on the main thread, during a
/// frame. A released ad raises nothing more.
/// </summary>
public sealed class SimulatedAd
{
    private readonly AdSimulation _sim;
    private int _loadTicket;
    private bool _bannerWanted;

    internal SimulatedAd(AdSimulation sim, SimulatedAdNetwork network, AdFormat format, string unitId)
    {
        _sim = sim;
        Network = network;
        Format = format;
        UnitId = unitId ?? "";
    }

    public SimulatedAdNetwork Network { get; }
    public AdFormat Format { get; }
    public string UnitId { get; }
    public bool IsTestUnit => UnitId == Network.TestUnitId(Format);

    public bool IsLoading { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsShowing => Presentation is { IsOpen: true };
    public bool IsReleased { get; private set; }
    public AdPresentation? Presentation { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    /// <summary>A rewarded video ran to its end (before the player closes it).</summary>
    public event Action? Completed;
    /// <summary>The advertisement went away; the flag tells whether a rewarded video was watched to the end.</summary>
    public event Action<bool>? Closed;
    public event Action<string>? ShowFailed;

    /// <summary>Asks the network for an ad; a load already under way is not restarted.</summary>
    public void Load()
    {
        if (IsReleased || IsLoading || IsShowing) return;
        IsLoading = true;
        IsLoaded = false;
        _sim.After(Network.LoadLatency, FinishLoad, this, ++_loadTicket);
    }

    private static readonly Action<object?, int> FinishLoad = static (ad, ticket) => ((SimulatedAd)ad!).Finish(ticket);

    private void Finish(int ticket)
    {
        if (IsReleased || ticket != _loadTicket) return;
        IsLoading = false;
        var problem = _sim.Enabled ? Network.RefuseLoad(this) : "simulated ads are turned off";
        if (problem == null)
        {
            IsLoaded = true;
            Network.Message(SimulatedAdNetwork.LoadedMessage(Format));
            Loaded?.Invoke();
            // a Loaded listener may have shown the banner already
            if (Format == AdFormat.Banner && _bannerWanted && !IsShowing) Present();
        }
        else
        {
            Network.Message(SimulatedAdNetwork.LoadFailedMessage(Format));
            FailedToLoad?.Invoke(problem);
        }
    }

    /// <summary>Shows a loaded interstitial or rewarded video; an unloaded one reports a show failure.</summary>
    public bool Show()
    {
        if (IsReleased) return false;
        if (Format == AdFormat.Banner) throw new InvalidOperationException("banners are shown with ShowBanner");
        if (!IsLoaded || IsShowing)
        {
            ShowFailed?.Invoke(IsShowing ? "already showing" : "not loaded");
            return false;
        }
        IsLoaded = false;
        if (Format == AdFormat.Interstitial && !_sim.TakeInterstitialTurn())
        {
            // skipped unseen: it closes a moment later, as a shown one would, so the adapter loads the next
            _sim.After(0, () =>
            {
                if (IsReleased) return;
                Network.Message(SimulatedAdNetwork.HiddenMessage(Format));
                Closed?.Invoke(false);
            });
            return true;
        }
        Present();
        return true;
    }

    /// <summary>Puts a banner at <paramref name="placement"/>, now if loaded or as soon as it loads.</summary>
    public void ShowBanner(BannerPlacement placement)
    {
        if (IsReleased) return;
        _bannerWanted = true;
        if (Presentation is { IsOpen: true } p)
        {
            p.Placement = placement;
            p.Visible = true;
        }
        _placement = placement;
        if (IsLoaded && !IsShowing) Present();
    }

    private BannerPlacement _placement;

    public void HideBanner()
    {
        _bannerWanted = false;
        if (Presentation is { IsOpen: true } p) p.Visible = false;
    }

    /// <summary>Gives the ad up: anything on screen goes away and no event follows.</summary>
    public void Release()
    {
        if (IsReleased) return;
        IsReleased = true;
        IsLoading = IsLoaded = false;
        Loaded = null;
        FailedToLoad = null;
        Opened = null;
        Completed = null;
        Closed = null;
        ShowFailed = null;
        Presentation?.End();
    }

    private void Present()
    {
        var p = new AdPresentation(_sim, this) { Placement = _placement };
        Presentation = p;
        _sim.Present(p);
        Opened?.Invoke();
    }

    internal void OnCompleted()
    {
        if (Presentation == null || Presentation.Completed) return;
        Presentation.Completed = true;
        Network.Message("REWARDAPPROVED");
        Completed?.Invoke();
    }

    internal void OnPresentationClosed()
    {
        var p = Presentation;
        if (p == null || !p.IsOpen) return;
        p.End();
        if (Format == AdFormat.Banner)
        {
            // the banner's own close control: it stays away until shown again
            _bannerWanted = false;
            return;
        }
        Network.Message(SimulatedAdNetwork.HiddenMessage(Format));
        Closed?.Invoke(p.Completed);
    }
}
