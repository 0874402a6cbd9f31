namespace RunwayRivals.Engine.Tweening;

/// <summary>Runs every live tween once per frame, after Update and before routines.</summary>
public sealed class TweenEngine
{
    private readonly GameContext _ctx;
    // room for a busy screen's tweens from the start: growing the lists mid-animation makes garbage
    private readonly List<Tween> _tweens = new(256);
    private readonly List<Tween> _pass = new(256);

    internal TweenEngine(GameContext ctx) => _ctx = ctx;

    public int Count => _tweens.Count;

    public T Add<T>(T tween) where T : Tween
    {
        tween.CreatedFrame = _ctx.Clock.FrameCount;
        // two tweens fighting over one property would leave it wherever the older one ends; the older
        // one keeps going until the newer one moves, so a delayed tween does not freeze it meanwhile
        if (tween.Property != null && tween.Target != null)
            foreach (var t in _tweens)
                if (t != tween && t.Target == tween.Target && t.Property == tween.Property && t.IsActive) t.ReplacedBy = tween;
        if (!tween.Queued) _tweens.Add(tween);
        tween.Queued = true;
        return tween;
    }

    /// <summary>
    /// Starts a tween made beforehand, or plays one again from its beginning (settings and callbacks
    /// kept, its start value read afresh), as a new one of the same kind would run: for parts that
    /// animate the same way time after time without making a tween each time.
    /// </summary>
    public T Play<T>(T tween) where T : Tween
    {
        tween.Rewind();
        return Add(tween);
    }

    // A replacement made this frame with no delay takes over at once (its own first step is next
    // frame), a delayed one on the step its delay ends.
    private static bool TakenOver(Tween t, int frame, float dt, float real)
    {
        var next = t.ReplacedBy;
        while (next != null && !next.IsActive && !next.IsComplete) next = next.ReplacedBy; // killed before it moved
        t.ReplacedBy = next;
        if (next == null) return false;
        if (next.IsComplete || next.HasStarted || next.Delay <= 0) return true;
        return next.CreatedFrame != frame && next.StartsWithin(dt, real);
    }

    /// <summary>Kills every tween on <paramref name="target"/>.</summary>
    public int Kill(SceneObject target, bool complete = false)
    {
        int n = 0;
        foreach (var t in _tweens)
            if (t.Target == target && t.IsActive) { t.Kill(complete); n++; }
        return n;
    }

    public bool IsTweening(SceneObject target) => _tweens.Any(t => t.Target == target && t.IsActive);

    internal void Update()
    {
        _pass.Clear();
        _pass.AddRange(_tweens);
        float dt = _ctx.Clock.DeltaTime, real = _ctx.Clock.UnscaledDeltaTime;
        int frame = _ctx.Clock.FrameCount;
        foreach (var t in _pass)
        {
            if (TakenOver(t, frame, dt, real)) { t.Kill(); continue; }
            if (t.CreatedFrame == frame) continue; // first step next frame, so durations hold exactly
            try { t.Advance(dt, real); }
            catch (Exception e)
            {
                t.Kill();
                _ctx.ReportException(e, $"tween on {t.Target?.Path ?? "?"}");
            }
        }
        _tweens.RemoveAll(static t =>
        {
            if (t.IsActive) return false;
            t.Queued = false;
            return true;
        });
    }
}
