using System.Collections;

namespace RunwayRivals.Engine.Timing;

/// <summary>Owns every running routine and resumes them once per frame.</summary>
public sealed class RoutineScheduler
{
    private readonly GameContext _ctx;
    // sized ahead, as the tweens' lists are
    private readonly List<Routine> _routines = new(128);
    private readonly List<Routine> _pass = new(128);

    internal RoutineScheduler(GameContext ctx) => _ctx = ctx;

    public int Count => _routines.Count;

    public Routine Start(Behaviour? owner, IEnumerator body) => Start(Prepare(owner, body));

    /// <summary>A routine made now and started later: it does nothing until <see cref="Start(Routine)"/>.</summary>
    public static Routine Prepare(Behaviour? owner, IEnumerator body) => new(owner, body);

    /// <summary>Starts a prepared routine as if it were made now; one already started is left as it is.</summary>
    public Routine Start(Routine routine)
    {
        if (routine.Started) return routine;
        routine.Started = true;
        _routines.Add(routine);
        Run(routine);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.Stop();
    }

    internal void Resume(bool endOfFrame)
    {
        _pass.Clear();
        _pass.AddRange(_routines);
        foreach (var r in _pass)
        {
            if (r.Owner != null && (r.Owner.IsDestroyed || !r.Owner.SceneObject.ActiveInHierarchy)) { r.Stop(); continue; }
            if (r.Ready(_ctx, endOfFrame)) Run(r);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    private void Run(Routine r)
    {
        try { r.Step(_ctx); }
        catch (Exception e)
        {
            r.Stop();
            _ctx.ReportException(e, $"routine of {r.Owner?.SceneObject.Path ?? "?"}");
        }
    }
}
