using System.Collections;
using System.Reflection;
using RunwayRivals.Engine;
using RunwayRivals.Engine.Platform;
using RunwayRivals.Engine.Timing;

namespace RunwayRivals.Bench;

/// <summary>
/// Exact bytes by source while frames run: each routine step (by its iterator) and each simulated ad
/// event are wrapped and measured, the rest of the frame counts as "frame, outside routines and ad
/// events". Reflection reaches the schedulers' lists, so nothing of this sits in the game's own loop.
/// </summary>
public sealed class AllocationProbe
{
    private static readonly FieldInfo Routines = typeof(RoutineScheduler).GetField("_routines", BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly FieldInfo Body = typeof(Routine).GetField("_body", BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly FieldInfo Inner = typeof(Routine).GetField("_inner", BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly FieldInfo Due = typeof(AdSimulation).GetField("_due", BindingFlags.NonPublic | BindingFlags.Instance)!;

    // sized ahead: their growth would count as the frame's own
    private readonly Dictionary<string, long> _bytes = new(256);
    private readonly Dictionary<string, int> _frames = new(256);
    private readonly HashSet<string> _thisFrame = new(256);
    private long _inside, _mostOutside;
    private int _frame, _mostOutsideFrame;

    /// <summary>Runs one frame, wrapping whatever was added since the last.</summary>
    public void Frame(GameContext ctx, RawInputFrame raw)
    {
        WrapRoutines(ctx);
        WrapAdEvents(ctx);
        _inside = 0;
        _thisFrame.Clear();
        long a0 = GC.GetAllocatedBytesForCurrentThread();
        ctx.Frame(raw, ctx.Clock.FrameLength);
        long outside = GC.GetAllocatedBytesForCurrentThread() - a0 - _inside;
        if (outside > 0) Add("frame, outside routines and ad events", outside);
        if (outside > _mostOutside) (_mostOutside, _mostOutsideFrame) = (outside, _frame);
        _frame++;
        foreach (var k in _thisFrame) _frames[k] = _frames.GetValueOrDefault(k) + 1;
    }

    public void Print(string indent, int frames)
    {
        foreach (var (k, v) in _bytes.OrderByDescending(p => p.Value))
            Console.WriteLine($"{indent}{v,8} B in {_frames[k],4} of {frames} frames  {k}");
        if (_mostOutside > 0) Console.WriteLine($"{indent}the most outside routines and ad events: {_mostOutside} B, in measured frame {_mostOutsideFrame}");
    }

    private void Add(string key, long bytes)
    {
        _bytes[key] = _bytes.GetValueOrDefault(key) + bytes;
        _thisFrame.Add(key);
    }

    private void WrapRoutines(GameContext ctx)
    {
        foreach (var r in (List<Routine>)Routines.GetValue(ctx.Routines)!)
        {
            // the two levels kept in fields; deeper ones are measured within the level above
            foreach (var level in (ReadOnlySpan<FieldInfo>)[Body, Inner])
                if (level.GetValue(r) is IEnumerator e and not Measured) level.SetValue(r, new Measured(this, e));
        }
    }

    private void WrapAdEvents(GameContext ctx)
    {
        var due = (List<(double At, long Order, Action<object?, int> Run, object? State, int Arg)>)Due.GetValue(ctx.Platform.Ads)!;
        for (int i = 0; i < due.Count; i++)
        {
            var (at, order, run, state, arg) = due[i];
            if (run.Target is AdEvent) continue;
            var key = "ad event " + (state is Delegate d ? Describe(d.Method) : Describe(run.Method) + (state != null ? " on " + state.GetType().Name : ""));
            due[i] = (at, order, new AdEvent(this, key, run).Run, state, arg);
        }
    }

    private static string Describe(MethodInfo m) =>
        (m.DeclaringType is { } t ? (t.DeclaringType is { } outer ? outer.Name + "." : "") + t.Name + "." : "") + m.Name;

    private void Spent(string? key, long since)
    {
        long spent = GC.GetAllocatedBytesForCurrentThread() - since;
        _inside += spent;
        if (spent > 0 && key != null) Add(key, spent);
    }

    private sealed class AdEvent(AllocationProbe probe, string key, Action<object?, int> inner)
    {
        public void Run(object? state, int arg)
        {
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            try { inner(state, arg); }
            finally { probe.Spent(key, a0); }
        }
    }

    private sealed class Measured(AllocationProbe probe, IEnumerator inner) : IEnumerator
    {
        private readonly string _key = "routine " + (inner.GetType().DeclaringType is { } owner ? owner.Name + "." : "") + inner.GetType().Name;
        private object? _current;

        public object? Current => _current;

        public bool MoveNext()
        {
            long a0 = GC.GetAllocatedBytesForCurrentThread();
            bool more;
            try { more = inner.MoveNext(); }
            finally { probe.Spent(_key, a0); }
            // a nested iterator is measured on its own; the probe's own wrapper is not counted
            a0 = GC.GetAllocatedBytesForCurrentThread();
            _current = more && inner.Current is IEnumerator nested and not Measured ? new Measured(probe, nested) : more ? inner.Current : null;
            probe.Spent(null, a0);
            return more;
        }

        public void Reset() => inner.Reset();
    }
}
