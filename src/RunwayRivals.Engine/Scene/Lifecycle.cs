/*
 * Tracks behaviours, animators and particle systems as they are added, and drives them from waking
 * to destruction. While a scene is being built nothing wakes; SceneManager calls ActivateTree on
 * its roots afterwards, then FlushDestroyed and RunPendingStarts. From then on, changes of active
 * or enabled state lead to OnEnable and OnDisable, and the Run methods call the per-frame
 * callbacks of started behaviours. Destroys requested during a frame wait in two pending lists
 * until FlushDestroyed. Flags on each behaviour (Awoken, EnableHeard, Started) keep callbacks
 * paired and in order.
 */
namespace RunwayRivals.Engine.Scene;

/// <summary>Calls the behaviours' callbacks at the right moments and carries out deferred destroys.</summary>
internal sealed class Lifecycle
{
    private readonly GameContext _ctx;
    private readonly List<Behaviour> _behaviours = new();
    /// <summary>
    /// One list shared by the Run methods and refilled by each, so these passes must not nest.
    /// </summary>
    private readonly List<Behaviour> _pass = new();
    private readonly List<Animator> _animators = new();
    private readonly List<ParticleSystem> _particles = new();
    private readonly List<SceneObject> _pendingObjects = new();
    private readonly List<Component> _pendingComponents = new();
    /// <summary>
    /// Objects and singly destroyed components since the last sweep of the tracking lists.
    /// </summary>
    private int _destroyedSinceCompact;
    // copies of component and child lists taken while callbacks may change them; reused, since
    // switching an object on or off happens in steady frames (a blink) and callbacks can nest
    private readonly Stack<List<Component>> _spareComponentLists = new();
    private readonly Stack<List<SceneObject>> _spareChildLists = new();

    public Lifecycle(GameContext ctx) => _ctx = ctx;

    public int BehaviourCount => _behaviours.Count;

    public void OnComponentAdded(Component c)
    {
        switch (c)
        {
            case Behaviour b: _behaviours.Add(b); break;
            case Animator a: _animators.Add(a); break;
            case ParticleSystem p: _particles.Add(p); p.Reserve(); break;
        }
        if (_ctx.Scenes.IsBuilding || !c.SceneObject.ActiveInHierarchy) return;
        ActivateComponent(c);
    }

    public void OnActiveChanged(SceneObject o, bool wasActive)
    {
        if (_ctx.Scenes.IsBuilding) return;
        bool now = o.ActiveInHierarchy;
        // A flag flipped under an inactive parent changes nothing in the hierarchy, so no
        // callbacks follow.
        if (now == wasActive) return;
        if (now) ActivateTree(o);
        else DeactivateTree(o);
    }

    public void OnEnabledChanged(Component c)
    {
        if (_ctx.Scenes.IsBuilding || !c.SceneObject.ActiveInHierarchy) return;
        switch (c)
        {
            // A behaviour not yet awake is skipped here, since ActivateComponent checks Enabled
            // itself after Awake.
            case Behaviour b when b.Awoken:
                if (b.Enabled) NotifyEnable(b);
                else NotifyDisable(b);
                break;
            case Animator a when a.Enabled:
                a.MarkForReset();
                break;
        }
    }

    /// <summary>Wakes every component of an active subtree, parents first.</summary>
    public void ActivateTree(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return;
        var components = CopyComponents(o);
        try
        {
            foreach (var c in components)
            {
                // A callback of an earlier component may have switched this object off; the rest
                // then wait for the next activation.
                if (!o.ActiveInHierarchy) return;
                ActivateComponent(c);
            }
        }
        finally { Return(components); }
        var children = CopyChildren(o);
        try
        {
            foreach (var child in children) ActivateTree(child);
        }
        finally { Return(children); }
    }

    private List<Component> CopyComponents(SceneObject o)
    {
        // Each nested walk pops a list of its own, so the pool grows only to the deepest nesting
        // reached. Return must run even after an exception, hence the finally blocks in the
        // callers.
        var copy = _spareComponentLists.Count > 0 ? _spareComponentLists.Pop() : new List<Component>();
        copy.AddRange(o.Components);
        return copy;
    }

    private List<SceneObject> CopyChildren(SceneObject o)
    {
        var copy = _spareChildLists.Count > 0 ? _spareChildLists.Pop() : new List<SceneObject>();
        copy.AddRange(o.Children);
        return copy;
    }

    private void Return(List<Component> copy) { copy.Clear(); _spareComponentLists.Push(copy); }

    private void Return(List<SceneObject> copy) { copy.Clear(); _spareChildLists.Push(copy); }

    private void ActivateComponent(Component c)
    {
        if (c.IsDestroyed) return;
        switch (c)
        {
            case Behaviour b:
                if (!b.Awoken)
                {
                    // Set before the call, so an Awake that switches its own object off and on is
                    // not entered twice. Awake runs even on a disabled behaviour; only OnEnable
                    // waits for Enabled.
                    b.Awoken = true;
                    Call(b, static x => x.Awake(), "Awake");
                }
                // Checked again because Awake itself may have disabled or destroyed the behaviour,
                // or switched its object off.
                if (b.Enabled && !b.IsDestroyed && b.SceneObject.ActiveInHierarchy) NotifyEnable(b);
                break;
            case AudioSource s when s.PlayOnAwake && s.Enabled:
                s.Play();
                break;
            case Animator a:
                a.MarkForReset();
                break;
            case ParticleSystem p when p.PlayOnAwake:
                p.Play();
                break;
        }
    }

    private void DeactivateTree(SceneObject o)
    {
        var components = CopyComponents(o);
        try
        {
            foreach (var c in components)
            {
                switch (c)
                {
                    case Behaviour b when b.Awoken:
                        NotifyDisable(b);
                        // Routines stop when the object goes inactive, but not when only the
                        // behaviour is disabled, as OnEnabledChanged leaves them running.
                        _ctx.Routines.StopAll(b);
                        break;
                    case AudioSource s:
                        s.Stop();
                        break;
                }
            }
        }
        finally { Return(components); }
        var children = CopyChildren(o);
        try
        {
            foreach (var child in children)
                if (child.ActiveSelf) DeactivateTree(child);
        }
        finally { Return(children); }
    }

    // OnDisable answers an OnEnable: a behaviour never hears it without having heard OnEnable first
    private void NotifyEnable(Behaviour b)
    {
        if (b.EnableHeard) return;
        // Changed before the callback, so an OnEnable that disables its own behaviour still gets
        // the matching OnDisable.
        b.EnableHeard = true;
        Call(b, static x => x.OnEnable(), "OnEnable");
    }

    private void NotifyDisable(Behaviour b)
    {
        if (!b.EnableHeard) return;
        b.EnableHeard = false;
        Call(b, static x => x.OnDisable(), "OnDisable");
    }

    public void Destroy(SceneObject o)
    {
        // Queuing an object twice does no harm, because DestroyNow returns at once for one already
        // destroyed.
        if (_ctx.InFrame) { o.PendingDestroy = true; _pendingObjects.Add(o); }
        else DestroyNow(o);
    }

    public void Destroy(Component c)
    {
        if (_ctx.InFrame) _pendingComponents.Add(c);
        else DestroyComponentNow(c);
    }

    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        DestroyTree(o, o.ActiveInHierarchy);
        o.DetachInternal();
    }

    private void DestroyTree(SceneObject o, bool active)
    {
        // Goes over copies because callbacks may add or remove components and children. An
        // object's own components hear their callbacks before its children's do, and only the top
        // object is detached, by DestroyNow.
        foreach (var c in o.Components.ToArray()) DestroyComponentCallbacks(c, active);
        foreach (var child in o.Children.ToArray()) DestroyTree(child, active && child.ActiveSelf);
        o.IsDestroyed = true;
        _destroyedSinceCompact++;
    }

    private void DestroyComponentCallbacks(Component c, bool active)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            // OnDisable comes before OnDestroy, and a behaviour that never woke hears neither.
            // IsDestroyed is set only after both.
            NotifyDisable(b);
            if (b.Awoken) Call(b, static x => x.OnDestroy(), "OnDestroy");
            _ctx.Routines.StopAll(b);
        }
        else if (c is AudioSource s) s.Stop();
        c.IsDestroyed = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        DestroyComponentCallbacks(c, c.SceneObject.ActiveInHierarchy);
        c.SceneObject.RemoveComponentInternal(c);
        _destroyedSinceCompact++;
    }

    public void FlushDestroyed()
    {
        // Destroy callbacks may queue more destroys, so rounds repeat until both lists are empty.
        // Each list is copied and cleared first, which leaves new requests for the next round.
        while (_pendingObjects.Count > 0 || _pendingComponents.Count > 0)
        {
            var comps = _pendingComponents.ToArray();
            _pendingComponents.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            var objs = _pendingObjects.ToArray();
            _pendingObjects.Clear();
            foreach (var o in objs) DestroyNow(o);
        }
        // Sweeping walks all three lists, so it waits for the 65th destroy; until then dead
        // entries stay listed and the passes skip them.
        if (_destroyedSinceCompact > 64)
        {
            _destroyedSinceCompact = 0;
            _behaviours.RemoveAll(static b => b.IsDestroyed);
            _animators.RemoveAll(static a => a.IsDestroyed);
            _particles.RemoveAll(static p => p.IsDestroyed);
        }
    }

    private void Snapshot()
    {
        // Callbacks may add behaviours to the live list, which would break a foreach over it.
        // Those added during a pass are first seen by the next one.
        _pass.Clear();
        _pass.AddRange(_behaviours);
    }

    public void RunPendingStarts()
    {
        Snapshot();
        foreach (var b in _pass)
        {
            // A disabled or inactive behaviour stays unstarted and is tried again on each run. The
            // per-frame passes require Started, so none of their callbacks comes before Start.
            if (b.Started || !b.Awoken || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            Call(b, static x => x.Start(), "Start");
        }
    }

    public void RunFixedUpdate()
    {
        Snapshot();
        foreach (var b in _pass)
            if (b.Started && b.IsActiveAndEnabled) Call(b, static x => x.FixedUpdate(), "FixedUpdate");
    }

    public void RunUpdate()
    {
        Snapshot();
        foreach (var b in _pass)
            if (b.Started && b.IsActiveAndEnabled) Call(b, static x => x.Update(), "Update");
    }

    public void RunLateUpdate()
    {
        Snapshot();
        foreach (var b in _pass)
            if (b.Started && b.IsActiveAndEnabled) Call(b, static x => x.LateUpdate(), "LateUpdate");
    }

    public void TickAnimation(float dt)
    {
        // Indexing tolerates animators added while ticking; they are reached in this same loop.
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a.IsActiveAndEnabled) Call(a, dt);
        }
        for (int i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            if (!p.IsDestroyed && p.SceneObject.ActiveInHierarchy) p.Tick(dt);
        }
    }

    private void Call(Animator a, float dt)
    {
        try { a.Tick(dt); }
        catch (Exception e) { _ctx.ReportException(e, $"animator of {a.SceneObject.Path}"); }
    }

    private void Call(Behaviour b, Action<Behaviour> callback, string what)
    {
        // A failing callback is reported and the pass goes on to the next behaviour, but a
        // BehaviourException travels on to the caller.
        try { callback(b); }
        catch (Exception e) when (e is not BehaviourException) { _ctx.ReportException(e, $"{b.GetType().Name}.{what} on {b.SceneObject.Path}"); }
    }
}
