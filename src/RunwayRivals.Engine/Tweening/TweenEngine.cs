namespace RunwayRivals.Engine;

/// <summary>Runs every live tween once per frame, after Update and before routines.</summary>
public sealed class TweenEngine
{
    private readonly GameContext _ctx;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _pass = new();

    internal TweenEngine(GameContext ctx) => _ctx = ctx;

    public int Count => _tweens.Count;

    public T Add<T>(T tween) where T : Tween
    {
        tween.CreatedFrame = _ctx.Clock.FrameCount;
        // two tweens fighting over one property would leave it wherever the older one ends
        if (tween.Property != null && tween.Target != null)
            foreach (var t in _tweens)
                if (t.Target == tween.Target && t.Property == tween.Property && t.IsActive) t.Kill();
        _tweens.Add(tween);
        return tween;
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
        foreach (var t in _pass)
        {
            if (t.CreatedFrame == _ctx.Clock.FrameCount) continue; // first step next frame, so durations hold exactly
            try { t.Advance(dt, real); }
            catch (Exception e)
            {
                t.Kill();
                _ctx.ReportException(e, $"tween on {t.Target?.Path ?? "?"}");
            }
        }
        _tweens.RemoveAll(static t => !t.IsActive);
    }
}
