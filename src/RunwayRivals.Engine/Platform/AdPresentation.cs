namespace RunwayRivals.Engine.Platform;

/// <summary>
/// One simulated advertisement on screen, as a host's overlay shows it. The simulation owns the
/// timing; an overlay only draws this and calls <see cref="Close"/> when the player asks.
/// </summary>
public sealed class AdPresentation
{
    private readonly AdSimulation _sim;
    private double _startedAt;

    internal AdPresentation(AdSimulation sim, SimulatedAd ad)
    {
        _sim = sim;
        Ad = ad;
        _startedAt = sim.Now;
        Length = ad.Format == AdFormat.Rewarded ? sim.RewardedLengthSeconds : sim.InterstitialLengthSeconds;
        // a rewarded video asks first; nothing runs until the player says yes
        AwaitingConsent = ad.Format == AdFormat.Rewarded;
    }

    internal SimulatedAd Ad { get; }

    public string NetworkName => Ad.Network.Name;
    public AdFormat Format => Ad.Format;
    public string UnitId => Ad.UnitId;
    public bool IsTestAd => Ad.IsTestUnit;

    /// <summary>
    /// Real seconds a rewarded video runs before it pays, or an interstitial runs before it closes by
    /// itself where nobody can close it (headless and scripted runs).
    /// </summary>
    public double Length { get; }

    /// <summary>A rewarded video's "Watch for your reward?" card is up: the video has not started.</summary>
    public bool AwaitingConsent { get; private set; }

    public double Elapsed => AwaitingConsent ? 0 : _sim.Now - _startedAt;

    public double SecondsLeft => Math.Max(0, Length - Elapsed);

    /// <summary>A rewarded video that ran to its end.</summary>
    public bool Completed { get; internal set; }


    public bool IsOpen { get; private set; } = true;

    /// <summary>False while a banner is hidden.</summary>
    public bool Visible { get; internal set; } = true;

    public BannerPlacement Placement { get; internal set; }

    /// <summary>Raised once when the advertisement goes away.</summary>
    public event Action? Ended;

    /// <summary>
    /// The player's close control, there from the start, so nobody is kept waiting by an
    /// advertisement. On the "Watch for your reward?" card it declines; closing a video early forfeits the reward.
    /// </summary>
    public bool Close()
    {
        if (!IsOpen) return false;
        Ad.OnPresentationClosed();
        return true;
    }

    /// <summary>The card's yes: the video starts now.</summary>
    public void Accept()
    {
        if (!IsOpen || !AwaitingConsent) return;
        AwaitingConsent = false;
        _startedAt = _sim.Now;
    }

    internal void End()
    {
        if (!IsOpen) return;
        IsOpen = false;
        _sim.Remove(this);
        Ended?.Invoke();
    }
}
