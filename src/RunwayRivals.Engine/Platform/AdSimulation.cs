namespace RunwayRivals.Engine.Platform;

/// <summary>
/// The simulated ad networks of this game: their shared knobs (fill rate, latency, how long an
/// advertisement runs, all of them off), the advertisements on screen, and the clock their events
/// run on (real time, so a paused game still finishes an ad). A host shows advertisements through
/// <see cref="Presenter"/>; without one (headless), an interstitial closes itself once it may and
/// a rewarded video once it has run to the end (banners stay).
/// </summary>
public sealed class AdSimulation
{
    private readonly GameClock _clock;
    private readonly Random _random;
    private readonly Dictionary<string, SimulatedAdNetwork> _networks = new(StringComparer.Ordinal);
    // what is due runs with its state, so a load or an initialisation needs no closure of its own
    private readonly List<(double At, long Order, Action<object?, int> Run, object? State, int Arg)> _due = new(16);
    private readonly List<AdPresentation> _showing = new();
    private long _order;

    internal AdSimulation(GameClock clock, int? seed)
    {
        _clock = clock;
        // its own stream: asking for ads never shifts the game's shared random draws
        _random = seed is int s ? new Random(unchecked(s * 31 + 7)) : new Random();
    }

    /// <summary>When false every load fails at once with "simulated ads are turned off".</summary>
    public bool Enabled { get; set; } = true;

    public double FillRate { get; set; } = 1.0;
    public double LoadLatencySeconds { get; set; } = 0.5;
    public double InterstitialLengthSeconds { get; set; } = 3.0;
    public double RewardedLengthSeconds { get; set; } = 5.0;

    /// <summary>
    /// A network skips an interstitial asked for sooner than this many real seconds after the last
    /// one shown, as real networks cap how often one person sees them. 0: no cap.
    /// </summary>
    public double InterstitialMinIntervalSeconds { get; set; }

    private double? _lastInterstitialAt;

    /// <summary>Interstitials asked for inside the interval, closed at once unseen.</summary>
    public int Skipped { get; private set; }

    /// <summary>Shows a new advertisement in the window; null in the headless host.</summary>
    public Action<AdPresentation>? Presenter { get; set; }

    /// <summary>
    /// Shown advertisements close by themselves as they do headless (a scripted run in the window
    /// plays on as the same script does headless).
    /// </summary>
    public bool CloseByThemselves { get; set; }

    public IReadOnlyList<AdPresentation> Showing => _showing;

    /// <summary>An interstitial or a rewarded video is over the whole screen (banners leave it free).</summary>
    public bool CoversScreen => _showing.Any(p => p.Format != AdFormat.Banner && p.IsOpen);

    public int Presented { get; private set; }

    internal double Now => _clock.UnscaledTimePrecise;

    public SimulatedAdNetwork Network(string name)
    {
        if (!_networks.TryGetValue(name, out var n)) _networks[name] = n = new SimulatedAdNetwork(this, name);
        return n;
    }

    /// <summary>Takes the ad knobs of the player's settings file.</summary>
    public void Apply(GameSettings settings)
    {
        Enabled = settings.AdSimulationEnabled;
        FillRate = settings.AdFillRate;
        LoadLatencySeconds = settings.AdLoadLatencySeconds;
        InterstitialLengthSeconds = settings.AdInterstitialLengthSeconds;
        RewardedLengthSeconds = settings.AdRewardedLengthSeconds;
        InterstitialMinIntervalSeconds = settings.AdInterstitialMinIntervalSeconds;
        foreach (var (name, rate) in settings.AdNetworkFillRates ?? new Dictionary<string, double>()) Network(name).FillRateOverride = rate;
        foreach (var (name, latency) in settings.AdNetworkLoadLatencySeconds ?? new Dictionary<string, double>()) Network(name).LoadLatencyOverride = latency;
    }

    /// <summary>Runs the events that are due and moves the advertisements on screen along; once a frame.</summary>
    public void Tick()
    {
        while (true)
        {
            int next = -1;
            for (int i = 0; i < _due.Count; i++)
                if (_due[i].At <= Now && (next < 0 || (_due[i].At, _due[i].Order).CompareTo((_due[next].At, _due[next].Order)) < 0)) next = i;
            if (next < 0) break;
            var (_, _, run, state, arg) = _due[next];
            _due.RemoveAt(next);
            run(state, arg);
        }
        // closing one takes it off the list: walk a copy, kept between frames
        _showingPass.Clear();
        _showingPass.AddRange(_showing);
        foreach (var p in _showingPass)
        {
            bool nobodyThere = Presenter == null || CloseByThemselves;
            // headless and scripted runs say yes to the card, as the player who asked for the video would
            if (nobodyThere && p.AwaitingConsent) p.Accept();
            if (p.Format == AdFormat.Rewarded && !p.AwaitingConsent && !p.Completed && p.Elapsed >= p.Length) p.Ad.OnCompleted();
            if (!nobodyThere || !p.IsOpen) continue;
            if (p.Format == AdFormat.Interstitial && p.Elapsed >= p.Length) p.Close();
            else if (p.Format == AdFormat.Rewarded && p.Completed) p.Close();
        }
    }

    private readonly List<AdPresentation> _showingPass = new();

    internal void After(double seconds, Action run) => After(seconds, RunAction, run, 0);

    internal void After(double seconds, Action<object?, int> run, object? state, int arg) =>
        _due.Add((Now + Math.Max(0, seconds), _order++, run, state, arg));

    private static readonly Action<object?, int> RunAction = static (run, _) => ((Action)run!)();

    internal bool Fills(double rate) => rate >= 1 || (rate > 0 && _random.NextDouble() < rate);

    /// <summary>True when an interstitial may be shown now; a shown one starts the interval again.</summary>
    internal bool TakeInterstitialTurn()
    {
        if (_lastInterstitialAt is double last && Now - last < InterstitialMinIntervalSeconds)
        {
            Skipped++;
            return false;
        }
        _lastInterstitialAt = Now;
        return true;
    }

    internal void Present(AdPresentation p)
    {
        _showing.Add(p);
        Presented++;
        Presenter?.Invoke(p);
    }

    internal void Remove(AdPresentation p) => _showing.Remove(p);
}
