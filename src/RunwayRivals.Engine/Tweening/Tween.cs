namespace RunwayRivals.Engine.Tweening;

/// <summary>
/// An animation of one property towards an end value. The start value is read when the tween
/// starts (after its delay). Runs in game time unless <see cref="SetRealtime"/>; dies with the
/// object it animates.
/// </summary>
public abstract class Tween
{
    /// <summary>The curve of tweens that name none: OutQuad, a gentle slow-down into place.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private Action? _onComplete;
    // double, and a loop counts as done a hair early: summed float frame lengths drift, and a tween
    // must end on the same frame as a wait of the same length
    private const double Epsilon = 1e-6;
    private double _elapsed;
    private int _completedLoops;
    private bool _started;

    protected Tween(SceneObject? target, float duration)
    {
        Target = target;
        Duration = MathF.Max(0f, duration);
    }

    public SceneObject? Target { get; }
    public float Duration { get; }
    public Ease Ease { get; private set; } = DefaultEase;
    public float Delay { get; private set; }
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; } = LoopType.Restart;
    public bool Realtime { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;
    public object? Id { get; set; }

    /// <summary>
    /// What it animates ("scale", "localPosition.y", …); a new tween of the same property on the same
    /// object replaces it when the new one starts to move (at once, or when its delay is over).
    /// </summary>
    public string? Property { get; init; }
    internal int CreatedFrame { get; set; } = -1;

    /// <summary>A newer tween of the same property that takes over once it starts to move.</summary>
    internal Tween? ReplacedBy { get; set; }

    internal bool HasStarted => _started;

    /// <summary>On the engine's list (it stays there until the pass after it ends).</summary>
    internal bool Queued { get; set; }

    /// <summary>True when this step ends its delay (or it has no delay left), so it moves from now on.</summary>
    internal bool StartsWithin(float gameDelta, float realDelta) =>
        _started || _elapsed + (Realtime ? realDelta : gameDelta) >= Delay - Epsilon;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = MathF.Max(0, seconds); return this; }

    /// <summary>-1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopType = type; return this; }

    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public Tween SetRealtime(bool realtime = true) { Realtime = realtime; return this; }

    public Tween OnComplete(Action action) { _onComplete += action; return this; }

    /// <summary>Stops where it is; with <paramref name="complete"/> it jumps to the end first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) { EnsureStarted(); Apply(EaseCurves.Evaluate(Ease, 1f), 1f); IsComplete = true; _onComplete?.Invoke(); }
        IsKilled = true;
    }

    /// <summary>Back to before its first step, settings and callbacks kept, so it can be played again.</summary>
    internal void Rewind()
    {
        _elapsed = 0;
        _completedLoops = 0;
        _started = false;
        IsComplete = false;
        IsKilled = false;
        ReplacedBy = null;
        OnRewind();
    }

    protected virtual void OnRewind() { }

    protected abstract void Capture();
    protected abstract void Apply(float eased, float linear);
    protected virtual void OnLoopIncrement() { }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        Capture();
    }

    /// <summary>Advances the tween; returns true when it has just finished.</summary>
    internal bool Advance(float gameDelta, float realDelta)
    {
        if (!IsActive) return false;
        if (Target != null && Target.IsDestroyed) { IsKilled = true; return false; }
        _elapsed += Realtime ? realDelta : gameDelta;
        if (_elapsed < Delay - Epsilon) return false;
        EnsureStarted();
        double t = _elapsed - Delay;
        while (true)
        {
            float p = Duration <= 0 || t >= Duration - Epsilon ? 1f : (float)(t / Duration);
            if (p < 1f)
            {
                bool backwards = LoopType == LoopType.Yoyo && (_completedLoops & 1) == 1;
                float lin = backwards ? 1f - p : p;
                Apply(EaseCurves.Evaluate(Ease, lin), lin);
                return false;
            }
            // one loop done
            bool back = LoopType == LoopType.Yoyo && (_completedLoops & 1) == 1;
            _completedLoops++;
            if (Loops > 0 && _completedLoops >= Loops)
            {
                Apply(back ? 0f : 1f, back ? 0f : 1f);
                IsComplete = true;
                _onComplete?.Invoke();
                return true;
            }
            if (LoopType == LoopType.Incremental) OnLoopIncrement();
            t -= Duration;
            _elapsed -= Duration;
            if (Duration <= 0) { Apply(1f, 1f); return false; }
        }
    }
}
