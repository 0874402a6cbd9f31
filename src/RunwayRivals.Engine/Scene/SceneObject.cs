using System.Numerics;

namespace RunwayRivals.Engine.Scene;

/// <summary>
/// A named object of a loaded scene: transform, active flag, ordered children, tag and components.
/// Interface objects (under a <see cref="Canvas"/>) use canvas units; world objects use world units.
/// Local positions are relative to the parent's pivot; rotation is Euler degrees (only Z draws).
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private SceneObject? _parent;
    private bool _activeSelf = true;
    private Vector3 _localPosition;
    private Vector3 _localRotation;
    private Vector3 _localScale = Vector3.One;

    /// <summary>Creates a root object in the context's scene being built or loaded.</summary>
    public SceneObject(string name, SceneObject? parent = null, GameContext? context = null)
    {
        Name = name;
        Context = context ?? parent?.Context ?? GameContext.Current
            ?? throw new InvalidOperationException("no game context to create a scene object in");
        if (parent != null) SetParent(parent, false);
        else Context.Scenes.AddRoot(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public GameContext Context { get; }

    /// <summary>The scene this object's root belongs to (the persistent scene once kept across loads).</summary>
    public Scene? Scene { get; internal set; }

    public bool IsDestroyed { get; internal set; }
    internal bool PendingDestroy { get; set; }
    public bool IsAlive => !IsDestroyed && !PendingDestroy;

    // ---- hierarchy ----------------------------------------------------------------------------
    public SceneObject? Parent => _parent;
    public SceneObject Root { get { var o = this; while (o._parent != null) o = o._parent; return o; } }
    public IReadOnlyList<SceneObject> Children => _children;
    public int ChildCount => _children.Count;

    /// <summary>Child by index; a missing index reads as absent.</summary>
    public SceneObject? Child(int index)
    {
        if ((uint)index < (uint)_children.Count) return _children[index];
        Context.Audit?.ChildNotFound(this, $"[{index}]");
        return null;
    }

    /// <summary>Child along a path of indices: Child(0, 0, 1) is child 0 / 0 / 1.</summary>
    public SceneObject? Child(params int[] path)
    {
        SceneObject? o = this;
        foreach (var i in path) { o = o?.Child(i); if (o == null) return null; }
        return o;
    }

    public SceneObject? LastChild => _children.Count > 0 ? _children[^1] : null;

    /// <summary>Direct or deeper child by exact name (first in hierarchy order), active or not.</summary>
    public SceneObject? FindChild(string name)
    {
        var found = FindDescendant(name);
        if (found == null) Context.Audit?.ChildNotFound(this, $"/{name}");
        return found;
    }

    private SceneObject? FindDescendant(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var d = c.FindDescendant(name);
            if (d != null) return d;
        }
        return null;
    }

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? Scene?.RootList.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children ?? Scene?.RootList;
        if (list == null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world position is kept.</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("an object cannot be its own ancestor");
        bool wasActive = ActiveInHierarchy;
        Vector3 world = Position;
        if (_parent != null) _parent._children.Remove(this);
        else SceneManager.RemoveRoot(this);
        _parent = parent;
        if (parent != null) { parent._children.Add(this); Scene = null; }
        else Context.Scenes.AddRoot(this);
        if (worldPositionStays) Position = world;
        Context.Lifecycle.OnActiveChanged(this, wasActive);
    }

    // ---- active flags ---------------------------------------------------------------------------
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (_parent == null || _parent.ActiveInHierarchy) && !IsDestroyed;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool was = ActiveInHierarchy;
        _activeSelf = value;
        Context.Lifecycle.OnActiveChanged(this, was);
    }

    // ---- components -----------------------------------------------------------------------------
    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.SceneObject != null) throw new InvalidOperationException("component already attached");
        component.Attach(this);
        _components.Add(component);
        Context.Lifecycle.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) yield return t;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var f = c.GetComponentInChildren<T>(includeInactive);
            if (f != null) return f;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        foreach (var c in GetComponents<T>()) yield return c;
        foreach (var ch in _children)
            foreach (var c in ch.GetComponentsInChildren<T>(includeInactive)) yield return c;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o._parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponentInternal(Component c) => _components.Remove(c);

    internal void DetachInternal()
    {
        if (_parent != null) { _parent._children.Remove(this); _parent = null; }
        else SceneManager.RemoveRoot(this);
    }

    // ---- transform ------------------------------------------------------------------------------
    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }
    public Vector3 LocalEulerAngles { get => _localRotation; set => _localRotation = value; }
    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }

    /// <summary>Interface size (width, height) in the parent's units; also the hit area of world colliders that use it.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Pivot as a fraction of <see cref="Size"/>, (0,0) bottom-left.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The object's local rectangle around its pivot, in its own units.</summary>
    public RectF LocalRect => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    /// <summary>Local-to-world matrix (row vectors, System.Numerics convention).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var m = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                  * Matrix3x2.CreateRotation(_localRotation.Z * (MathF.PI / 180f))
                  * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
            return _parent == null ? m : m * _parent.LocalToWorld;
        }
    }

    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    /// <summary>World position (canvas units for interface objects).</summary>
    public Vector3 Position
    {
        get
        {
            if (_parent == null) return _localPosition;
            var p = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), _parent.LocalToWorld);
            return new Vector3(p, _localPosition.Z + _parent.Position.Z);
        }
        set
        {
            if (_parent == null) { _localPosition = value; return; }
            var p = Vector2.Transform(new Vector2(value.X, value.Y), _parent.WorldToLocal);
            _localPosition = new Vector3(p, value.Z - _parent.Position.Z);
        }
    }

    public Vector3 EulerAngles
    {
        get => _parent == null ? _localRotation : _localRotation + _parent.EulerAngles;
        set => _localRotation = _parent == null ? value : value - _parent.EulerAngles;
    }

    public Vector3 LossyScale => _parent == null ? _localScale : _localScale * _parent.LossyScale;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>False when the object is scaled to nothing somewhere up its chain (no point maps into it).</summary>
    public bool TryInverseTransformPoint(Vector2 world, out Vector2 local)
    {
        var m = LocalToWorld;
        if (MathF.Abs(m.GetDeterminant()) < 1e-12f || !Matrix3x2.Invert(m, out var inv)) { local = default; return false; }
        local = Vector2.Transform(world, inv);
        return true;
    }

    // ---- lookup and lifetime --------------------------------------------------------------------
    /// <summary>An active object of the loaded scenes with this exact name, or absent.</summary>
    public static SceneObject? Find(string name) => GameContext.Current?.Scenes.Find(name);

    /// <summary>Destroyed at the end of the current frame (at once outside a frame).</summary>
    public static void Destroy(SceneObject? obj) { if (obj != null && obj.IsAlive) obj.Context.Lifecycle.Destroy(obj); }

    public static void Destroy(Component? component) { if (component != null && !component.IsDestroyed) component.SceneObject.Context.Lifecycle.Destroy(component); }

    /// <summary>Keeps the object (its root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj) => obj.Context.Scenes.MarkPersistent(obj.Root);

    public override string ToString() => Path;

    /// <summary>"Root/Child/Grandchild".</summary>
    public string Path => _parent == null ? Name : _parent.Path + "/" + Name;
}
