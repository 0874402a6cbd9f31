namespace RunwayRivals.Engine.Scene;

/// <summary>
/// Loads scenes by name from their builders. Loading destroys every object of the previous scene
/// except persistent ones, builds the new scene, wakes its objects, raises <see cref="SceneLoaded"/>
/// and runs the new behaviours' <c>Start</c>, all before the scene is first drawn. Destroys asked for
/// while it wakes happen once it is up, as they would at the end of a frame. A load asked for during
/// a frame (or during another load) happens at the end of that frame.
/// </summary>
public sealed class SceneManager
{
    private readonly GameContext _ctx;
    private readonly List<(string Name, Action<GameContext> Build)> _list = new();
    private Scene? _building;
    // roots a builder keeps across loads leave the scene being built, yet still wake with it
    private readonly List<SceneObject> _keptWhileBuilding = new();
    private string? _pendingLoad;

    internal SceneManager(GameContext ctx)
    {
        _ctx = ctx;
        Active = new Scene("", -1);
        Persistent = new Scene("DontDestroyOnLoad", -1);
    }

    public Scene Active { get; private set; }
    public Scene Persistent { get; }
    public bool IsBuilding => _building != null;
    public int LoadCount { get; private set; }

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    public IReadOnlyList<string> SceneNames => _list.Select(s => s.Name).ToArray();

    public void Register(string name, Action<GameContext> build) => _list.Add((name, build));

    public int IndexOf(string name) => _list.FindIndex(s => s.Name == name);

    public string? PendingLoad => _pendingLoad;

    public void LoadScene(int index) => LoadScene(_list[index].Name);

    public void LoadScene(string name)
    {
        if (IndexOf(name) < 0) throw new ArgumentException($"no scene named \"{name}\" in the scene list", nameof(name));
        if (_ctx.InFrame) _pendingLoad = name;
        else DoLoad(name);
    }

    internal void FlushPendingLoad()
    {
        if (_pendingLoad == null) return;
        var name = _pendingLoad;
        _pendingLoad = null;
        DoLoad(name);
    }

    private void DoLoad(string name)
    {
        int index = IndexOf(name);
        var old = Active;
        foreach (var root in old.RootList.ToArray()) _ctx.Lifecycle.DestroyNow(root);
        if (old.BuildIndex >= 0) Raise(SceneUnloaded, old, "scene-unloaded");

        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        var scene = new Scene(name, index);
        Active = scene;
        _building = scene;
        _keptWhileBuilding.Clear();
        try { _list[index].Build(_ctx); }
        finally { _building = null; }
        LoadCount++;
        var kept = _keptWhileBuilding.ToArray();
        _keptWhileBuilding.Clear();
        _ctx.RunAsFrameWork(() =>
        {
            foreach (var root in scene.RootList.ToArray()) _ctx.Lifecycle.ActivateTree(root);
            foreach (var root in kept) _ctx.Lifecycle.ActivateTree(root);
            Raise(SceneLoaded, scene, "scene-loaded");
            // what woke only to destroy itself (a second copy of a persistent object) gets no Start
            _ctx.Lifecycle.FlushDestroyed();
            // before the scene is first drawn, so its first picture shows what Start set up
            _ctx.Lifecycle.RunPendingStarts();
        });
        _ctx.Log.Info($"scene {name} loaded in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms");
    }

    private void Raise(Action<Scene>? listeners, Scene scene, string what)
    {
        if (listeners == null) return;
        foreach (var listener in listeners.GetInvocationList().Cast<Action<Scene>>())
            _ctx.Guard(() => listener(scene), $"{what} listener {listener.Method.DeclaringType?.Name}.{listener.Method.Name}");
    }

    internal void AddRoot(SceneObject obj)
    {
        var s = _building ?? Active;
        obj.Scene = s;
        s.RootList.Add(obj);
    }

    internal static void RemoveRoot(SceneObject obj)
    {
        obj.Scene?.RootList.Remove(obj);
        obj.Scene = null;
    }

    internal void MarkPersistent(SceneObject root)
    {
        if (root.Parent != null || root.Scene == Persistent) return;
        RemoveRoot(root);
        root.Scene = Persistent;
        Persistent.RootList.Add(root);
        if (_building != null) _keptWhileBuilding.Add(root);
    }

    public bool IsPersistent(SceneObject obj) => obj.Root.Scene == Persistent;

    /// <summary>Roots of the loaded scene, then the persistent ones.</summary>
    public IEnumerable<SceneObject> Roots
    {
        get
        {
            foreach (var r in Active.RootList) yield return r;
            foreach (var r in Persistent.RootList) yield return r;
        }
    }

    /// <summary>An active object with this exact name, first in hierarchy order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var r in Active.RootList) { var f = FindIn(r, name); if (f != null) return f; }
        foreach (var r in Persistent.RootList) { var f = FindIn(r, name); if (f != null) return f; }
        _ctx.Audit?.NameNotFound(name);
        return null;
    }

    private static SceneObject? FindIn(SceneObject o, string name)
    {
        if (!o.ActiveInHierarchy || !o.IsAlive) return null;
        if (o.Name == name) return o;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) { var f = FindIn(children[i], name); if (f != null) return f; }
        return null;
    }

    /// <summary>Every active object with this exact name.</summary>
    public List<SceneObject> FindAll(string name) => AllObjects(false).Where(o => o.Name == name).ToList();

    /// <summary>Objects of the loaded scenes in hierarchy order.</summary>
    public IEnumerable<SceneObject> AllObjects(bool includeInactive)
    {
        foreach (var r in Roots.ToArray())
            foreach (var o in Walk(r, includeInactive)) yield return o;
    }

    private static IEnumerable<SceneObject> Walk(SceneObject o, bool includeInactive)
    {
        if (!o.IsAlive || (!includeInactive && !o.ActiveInHierarchy)) yield break;
        yield return o;
        foreach (var c in o.Children.ToArray())
            foreach (var d in Walk(c, includeInactive)) yield return d;
    }

    /// <summary>Components of type T on active objects.</summary>
    public IEnumerable<T> AllActive<T>() where T : class
    {
        foreach (var o in AllObjects(false))
            foreach (var c in o.GetComponents<T>()) yield return c;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with what <see cref="AllActive{T}"/> yields, in the same order,
    /// without allocating: for queries made every frame.
    /// </summary>
    public void CollectActive<T>(List<T> into) where T : class
    {
        into.Clear();
        var roots = Active.RootList;
        for (int i = 0; i < roots.Count; i++) CollectActive(roots[i], into);
        roots = Persistent.RootList;
        for (int i = 0; i < roots.Count; i++) CollectActive(roots[i], into);
    }

    private static void CollectActive<T>(SceneObject o, List<T> into) where T : class
    {
        // reached only through active parents, so the object's own flag decides
        if (!o.IsAlive || !o.ActiveSelf || o.IsDestroyed) return;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T t && !comps[i].IsDestroyed) into.Add(t);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) CollectActive(children[i], into);
    }

    /// <summary>The first component of type T on an active object, in hierarchy order; walks without allocating.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        var roots = Active.RootList;
        for (int i = 0; i < roots.Count; i++) if (FirstIn<T>(roots[i]) is { } found) return found;
        roots = Persistent.RootList;
        for (int i = 0; i < roots.Count; i++) if (FirstIn<T>(roots[i]) is { } found) return found;
        return null;
    }

    private static T? FirstIn<T>(SceneObject o) where T : class
    {
        if (!o.IsAlive || !o.ActiveSelf || o.IsDestroyed) return null;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T t && !comps[i].IsDestroyed) return t;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) if (FirstIn<T>(children[i]) is { } found) return found;
        return null;
    }

    public SceneObject? FindWithTag(string tag) => AllObjects(false).FirstOrDefault(o => o.Tag == tag);

    private readonly List<Camera> _cameras = new();

    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            CollectActive(_cameras);
            foreach (var c in _cameras)
            {
                if (!c.Enabled) continue;
                if (c.SceneObject.Tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }
}
