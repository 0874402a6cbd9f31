namespace RunwayRivals.Engine.Timing;

/// <summary>
/// Game time (scaled), real time (unscaled) and the fixed step. Both hosts step frames of a fixed
/// length (<see cref="FrameLength"/>), so every frame at time scale 1 runs exactly one fixed step and
/// a tap seen in a fixed step is never lost between frames.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFrameLength = 1f / 60f;
    private const double Epsilon = 1e-9;

    private double _time, _unscaled, _fixedTime;
    private float _timeScale = 1f;

    public float FrameLength { get; set; } = DefaultFrameLength;

    /// <summary>Game seconds since start (scaled).</summary>
    public float Time => (float)_time;
    public double TimePrecise => _time;
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since start; frames of the headless host advance it virtually.</summary>
    public float UnscaledTime => (float)_unscaled;
    public double UnscaledTimePrecise => _unscaled;
    public float UnscaledDeltaTime { get; private set; }
    public float RealtimeSinceStartup => (float)_unscaled;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    public float FixedDeltaTime { get; set; } = DefaultFrameLength;
    public float FixedTime => (float)_fixedTime;
    public int FrameCount { get; private set; }

    /// <summary>True while fixed-step callbacks run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>
    /// True for a frame whose game time stood still (a full-screen advertisement was over the game):
    /// real time went on, game time, the fixed step and everything that waits on them did not.
    /// </summary>
    public bool Held { get; private set; }

    internal void BeginFrame(float realDelta, bool hold = false)
    {
        FrameCount++;
        Held = hold;
        UnscaledDeltaTime = realDelta;
        _unscaled += realDelta;
        DeltaTime = hold ? 0f : realDelta * _timeScale;
        _time += DeltaTime;
    }

    /// <summary>How many fixed steps this frame owes; advances the fixed clock.</summary>
    internal int TakeFixedSteps()
    {
        int n = 0;
        while (_fixedTime + FixedDeltaTime <= _time + Epsilon && n < 8)
        {
            _fixedTime += FixedDeltaTime;
            n++;
        }
        if (n == 8) _fixedTime = _time; // far behind: drop the backlog rather than spiral
        return n;
    }
}
