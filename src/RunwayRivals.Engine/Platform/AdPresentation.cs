namespace RunwayRivals.Engine.Platform;

/// <summary>
/// One simulated advertisement on screen, as a host's overlay shows it. The simulation owns the
/// timing; an overlay only draws this and calls <see cref="Close"/> when the player asks.
/// </summary>
public sealed class AdPresentation
{
    private readonly AdSimulation _sim;
    private readonly double _startedAt;

    internal AdPresentation(AdSimulation sim, SimulatedAd ad)
    {
        _sim = sim;
        Ad = ad;
        _startedAt = sim.Now;
        CloseDelay = sim.InterstitialCloseDelaySeconds;
        Length = sim.RewardedLengthSeconds;
    }

    internal SimulatedAd Ad { get; }

    public string NetworkName => Ad.Network.Name;
    public AdFormat Format => Ad.Format;
    public string UnitId => Ad.UnitId;
    public bool IsTestAd => Ad.IsTestUnit;

    /// <summary>Real seconds before an interstitial may be closed.</summary>
    public double CloseDelay { get; }

    /// <summary>Real seconds a rewarded video runs.</summary>
    public double Length { get; }

    public double Elapsed => _sim.Now - _startedAt;

    public double SecondsLeft => Math.Max(0, (Format == AdFormat.Rewarded ? Length : CloseDelay) - Elapsed);

    /// <summary>A rewarded video that ran to its end.</summary>
    public bool Completed { get; internal set; }

    /// <summary>Interstitials after their delay; rewarded videos at any time (early closing forfeits the reward); banners always.</summary>
    public bool CanClose => Format != AdFormat.Interstitial || Elapsed >= CloseDelay;

    public bool IsOpen { get; private set; } = true;

    /// <summary>False while a banner is hidden.</summary>
    public bool Visible { get; internal set; } = true;

    public BannerPlacement Placement { get; internal set; }

    /// <summary>Raised once when the advertisement goes away.</summary>
    public event Action? Ended;

    /// <summary>The player's close control. Refused while an interstitial's close delay runs.</summary>
    public bool Close()
    {
        if (!IsOpen || !CanClose) return false;
        Ad.OnPresentationClosed();
        return true;
    }

    internal void End()
    {
        if (!IsOpen) return;
        IsOpen = false;
        _sim.Remove(this);
        Ended?.Invoke();
    }
}
