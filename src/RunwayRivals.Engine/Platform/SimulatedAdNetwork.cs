namespace RunwayRivals.Engine.Platform;

/// <summary>
/// A stand-in for one ad network's SDK: initialisation, ad objects that load and show, its own test
/// ad units, and (for networks that report events as text) a named listener object.
/// </summary>
public sealed class SimulatedAdNetwork
{
    private readonly AdSimulation _sim;
    private SceneObject? _receiver;

    internal SimulatedAdNetwork(AdSimulation sim, string name)
    {
        _sim = sim;
        Name = name;
        var unit = name.Replace(' ', '-').ToLowerInvariant();
        _testUnits = [unit + "-test-interstitial", unit + "-test-rewarded", unit + "-test-banner"];
        _finishInitialize = (done, _) => FinishInitialize((Action<bool, string>?)done);
    }

    private readonly Action<object?, int> _finishInitialize;

    // made once: adapters ask for them at every load in test mode
    private readonly string[] _testUnits;

    /// <summary>The network's display name, shown on its advertisements.</summary>
    public string Name { get; }

    /// <summary>This network's share of filled requests; null uses the simulation's.</summary>
    public double? FillRateOverride { get; set; }

    /// <summary>This network's load latency in seconds; null uses the simulation's.</summary>
    public double? LoadLatencyOverride { get; set; }

    public double FillRate => FillRateOverride ?? _sim.FillRate;
    public double LoadLatency => LoadLatencyOverride ?? _sim.LoadLatencySeconds;

    public bool IsInitialized { get; private set; }
    public bool TestMode { get; private set; }
    public int InitializeCount { get; private set; }
    public int LoadRequests { get; private set; }

    /// <summary>Ad units that always serve the network's sample advertisement.</summary>
    public string TestUnitId(AdFormat format) => format switch
    {
        AdFormat.Interstitial => _testUnits[0],
        AdFormat.Rewarded => _testUnits[1],
        AdFormat.Banner => _testUnits[2],
        _ => $"{Name.Replace(' ', '-').ToLowerInvariant()}-test-{format.ToString().ToLowerInvariant()}",
    };

    /// <summary>Completes a moment later; fails when the simulation is turned off.</summary>
    public void Initialize(bool testMode, Action<bool, string>? done)
    {
        InitializeCount++;
        TestMode = testMode;
        _sim.After(Math.Min(0.2, LoadLatency), _finishInitialize, done, 0);
    }

    private void FinishInitialize(Action<bool, string>? done)
    {
        IsInitialized = _sim.Enabled;
        done?.Invoke(IsInitialized, IsInitialized ? "" : "simulated ads are turned off");
    }

    public SimulatedAd CreateAd(AdFormat format, string unitId) => new(_sim, this, format, unitId);

    /// <summary>Event texts ("LOADEDINTER", "HIDDENREWARDED", "REWARDAPPROVED", …) go to this object's receivers.</summary>
    public void SetEventReceiver(SceneObject? listener) => _receiver = listener;

    internal void Message(string text)
    {
        if (_receiver is not { IsAlive: true } r) return;
        // the receivers as they were when the message came; the copy is reused, as a retried load sends one
        var receivers = _spareReceivers ?? new List<ISdkMessageReceiver>();
        _spareReceivers = null;
        try
        {
            var components = r.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is ISdkMessageReceiver m && !components[i].IsDestroyed) receivers.Add(m);
            foreach (var c in receivers) c.OnSdkMessage(text);
        }
        finally
        {
            receivers.Clear();
            _spareReceivers = receivers;
        }
    }

    private List<ISdkMessageReceiver>? _spareReceivers = new(4);

    internal static string LoadedMessage(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "LOADEDINTER",
        AdFormat.Rewarded => "LOADEDREWARDED",
        _ => "LOADEDBANNER",
    };

    internal static string LoadFailedMessage(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "LOADINTERFAILED",
        AdFormat.Rewarded => "LOADREWARDEDFAILED",
        _ => "LOADBANNERFAILED",
    };

    internal static string HiddenMessage(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "HIDDENINTER",
        AdFormat.Rewarded => "HIDDENREWARDED",
        _ => "HIDDENBANNER",
    };

    /// <summary>Why a finished load brings no ad, or null when it fills.</summary>
    internal string? RefuseLoad(SimulatedAd ad)
    {
        LoadRequests++;
        if (string.IsNullOrWhiteSpace(ad.UnitId)) return "no ad unit id";
        return _sim.Fills(FillRate) ? null : "no fill";
    }
}
