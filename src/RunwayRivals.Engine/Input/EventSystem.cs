using System.Numerics;

namespace RunwayRivals.Engine.Input;

/// <summary>
/// Turns the pointer into interface events. Hits go to the top-most interface graphic first
/// (honouring active flags, canvas groups, masks and raycast targets), then to world colliders;
/// a press the interface takes goes no further.
/// The object that takes the press is fixed at press time, so a control switched off by the same
/// tap never receives its click.
/// </summary>
public sealed class EventSystem
{
    private readonly GameContext _ctx;
    private readonly PointerEventData _p = new();
    private readonly List<Canvas> _canvases = new();
    private SceneObject? _downObject;
    private SceneObject? _colliderTarget;

    internal EventSystem(GameContext ctx) => _ctx = ctx;

    /// <summary>The interface object the last press went to (handlers read its name).</summary>
    public SceneObject? CurrentSelected { get; private set; }

    /// <summary>Screen pixels the pointer must move before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    public PointerEventData Pointer => _p;

    /// <summary>The control under the pointer that a click would press, or null.</summary>
    public Selectable? Hovered { get; private set; }

    /// <summary>Whether what lies under the pointer can be clicked or dragged, for the host's cursor.</summary>
    public PointerAffordance Affordance { get; private set; }

    public void SetSelected(SceneObject? obj)
    {
        if (obj == CurrentSelected) return;
        var old = CurrentSelected;
        CurrentSelected = obj;
        if (old != null && !old.IsDestroyed) foreach (var h in old.GetComponents<ISelectHandler>()) _ctx.Guard(h.OnDeselect, $"OnDeselect on {old.Path}");
        if (obj != null) foreach (var h in obj.GetComponents<ISelectHandler>()) _ctx.Guard(h.OnSelect, $"OnSelect on {obj.Path}");
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => screen - new Vector2(_ctx.Screen.Width / 2f, _ctx.Screen.Height / 2f);
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas + new Vector2(_ctx.Screen.Width / 2f, _ctx.Screen.Height / 2f);

    /// <summary>Canvases of the loaded scenes, in drawing order (back to front), as the renderer orders them.</summary>
    public IReadOnlyList<Canvas> CanvasesInDrawOrder()
    {
        _canvases.Clear();
        var scenes = _ctx.Scenes;
        Collect(scenes.Active.Roots);
        Collect(scenes.Persistent.Roots);
        CanvasOrder.Sort(_canvases);
        return _canvases;
    }

    private void Collect(IReadOnlyList<SceneObject> roots)
    {
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].ActiveInHierarchy) CollectCanvases(roots[i]);
    }

    private void CollectCanvases(SceneObject o)
    {
        var c = o.GetComponent<Canvas>();
        if (c != null && c.Enabled) { _canvases.Add(c); return; }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveInHierarchy) CollectCanvases(children[i]);
    }

    /// <summary>The top-most interface object under a screen point, or null.</summary>
    public SceneObject? RaycastInterface(Vector2 screen)
    {
        var canvasPoint = ScreenToCanvas(screen);
        var canvases = CanvasesInDrawOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = HitIn(canvases[i].SceneObject, canvasPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    private static SceneObject? HitIn(SceneObject o, Vector2 p)
    {
        if (!o.ActiveInHierarchy) return null;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup { IsDestroyed: false, Enabled: true, BlocksRaycasts: false }) return null;
        if (o.GetComponent<RectMask>() is { Enabled: true } && !(o.TryInverseTransformPoint(p, out var lp) && o.LocalRect.Contains(lp))) return null;
        for (int i = o.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitIn(o.Children[i], p);
            if (hit != null) return hit;
        }
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic { IsDestroyed: false, Enabled: true, RaycastTarget: true } g && g.HitTest(p)) return o;
        return null;
    }

    /// <summary>What a press at this point reaches: interface first, then world colliders with pointer handlers.</summary>
    public SceneObject? Raycast(Vector2 screen) => RaycastInterface(screen) ?? RaycastWorld(screen);

    private SceneObject? RaycastWorld(Vector2 screen)
    {
        var col = ColliderAt(screen);
        return col != null && FindHandler<IPointerDownHandler>(col.SceneObject) != null ? col.SceneObject : null;
    }

    private Collider2D? ColliderAt(Vector2 screen)
    {
        var cam = _ctx.Scenes.MainCamera;
        if (cam == null) return null;
        var world = cam.ScreenToWorldPoint(new Vector3(screen, 0));
        return _ctx.Physics.OverlapPoint(new Vector2(world.X, world.Y));
    }

    /// <summary>The nearest object at or above <paramref name="o"/> with an enabled T.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? o) where T : class
    {
        for (; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].Enabled && !comps[i].IsDestroyed) return o;
        }
        return null;
    }

    // handlers may add or remove components while called, so each call walks a copy; copies are
    // reused (a handler may raise events of its own, hence more than one)
    private readonly Stack<List<Component>> _spareLists = new();

    private void Send<T>(SceneObject? o, Action<T, PointerEventData> call) where T : class
    {
        if (o == null) return;
        var targets = _spareLists.Count > 0 ? _spareLists.Pop() : new List<Component>();
        targets.AddRange(o.Components);
        try
        {
            foreach (var c in targets)
            {
                if (c is not T t || !c.Enabled || c.IsDestroyed) continue;
                try { call(t, _p); }
                catch (Exception e) when (e is not BehaviourException) { _ctx.ReportException(e, $"{typeof(T).Name} on {o.Path}"); }
            }
        }
        finally
        {
            targets.Clear();
            _spareLists.Push(targets);
        }
    }

    internal void Process()
    {
        var input = _ctx.Input;
        var pos = input.PointerPosition;
        if (input.PressDown) PointerDown(pos);
        else if (input.PressHeld) PointerHeld(pos);
        if (input.PressUp)
        {
            if (input.ReleaseCancelled) _p.EligibleForClick = false;
            PointerUp(pos);
        }

        NoteHover(pos, input.PressHeld);

        if (input.Scroll != 0)
        {
            var over = Raycast(pos);
            var sv = FindHandler<ScrollView>(over)?.GetComponent<ScrollView>();
            // a list that only runs sideways takes the wheel sideways, as a desktop list does
            float step = input.Scroll * 80f;
            sv?.ScrollBy(sv.Vertical || !sv.Horizontal ? new Vector2(0, -step) : new Vector2(step, 0));
        }

        if (CurrentSelected is { IsDestroyed: false } sel && sel.GetComponent<InputField>() is { IsFocused: true } field) Type(sel, field, input);
    }

    // its own method: a lambda in Process would make its closure on every frame, typing or not
    private void Type(SceneObject sel, InputField field, InputState input) =>
        _ctx.Guard(() => field.TakeKeyboard(input), $"typing into {sel.Path}");

    private const int HoverRecheckFrames = 6;
    private Vector2 _hoverAt = new(float.NaN);
    private int _hoverAge;

    private void NoteHover(Vector2 pos, bool held)
    {
        // while held the press keeps its target; the hover follows the pointer again on release
        if (held && _p.PointerDrag != null && _p.Dragging) { Affordance = PointerAffordance.Drag; return; }
        if (held) return;
        // a resting pointer is looked at again now and then, for what moves in under it
        if (pos == _hoverAt && ++_hoverAge < HoverRecheckFrames) return;
        _hoverAt = pos;
        _hoverAge = 0;
        var hit = Raycast(pos);
        var control = FindHandler<Selectable>(hit)?.GetComponent<Selectable>();
        Hovered = control is { IsActiveAndEnabled: true } && control.IsInteractable() ? control : null;
        var drag = FindHandler<IDragHandler>(hit);
        bool grab = drag != null && drag.GetComponent<ScrollView>() == null && drag.GetComponent<Slider>() == null;
        Affordance = grab ? PointerAffordance.Drag
            : Hovered != null || (hit != null && FindHandler<IPointerClickHandler>(hit) != null) ? PointerAffordance.Click
            : PointerAffordance.None;
    }

    private void Fill(Vector2 pos)
    {
        _p.Delta = pos - _p.Position;
        _p.Position = pos;
        _p.CanvasPosition = ScreenToCanvas(pos);
    }

    private void PointerDown(Vector2 pos)
    {
        Fill(pos);
        _p.Delta = Vector2.Zero;
        _p.PressPosition = pos;
        _p.Dragging = false;
        _p.EligibleForClick = true;
        var ui = RaycastInterface(pos);
        var hit = ui ?? RaycastWorld(pos);
        _p.PointerCurrentRaycast = hit;

        var selectable = FindHandler<ISelectHandler>(hit);
        if (selectable != CurrentSelected) SetSelected(null);

        _downObject = FindHandler<IPointerDownHandler>(hit);
        Send<IPointerDownHandler>(_downObject, static (h, p) => h.OnPointerDown(p));
        _p.PointerPress = _downObject ?? FindHandler<IPointerClickHandler>(hit);
        _p.PointerDrag = FindHandler<IDragHandler>(hit);

        // what lies under the interface never hears a press the interface took
        _colliderTarget = null;
        if (ui == null && ColliderAt(pos) is { } col && col.SceneObject.GetComponent<IColliderPointerHandler>() != null)
        {
            _colliderTarget = col.SceneObject;
            Send<IColliderPointerHandler>(_colliderTarget, static (h, _) => h.OnMouseDown());
        }
    }

    private void PointerHeld(Vector2 pos)
    {
        Fill(pos);
        if (_p.PointerDrag != null && !_p.Dragging && (pos - _p.PressPosition).Length() >= DragThreshold)
        {
            _p.Dragging = true;
            Send<IBeginDragHandler>(_p.PointerDrag, static (h, p) => h.OnBeginDrag(p));
            if (_p.PointerPress != _p.PointerDrag)
            {
                Send<IPointerUpHandler>(_downObject, static (h, p) => h.OnPointerUp(p));
                _downObject = null;
                _p.EligibleForClick = false;
                _p.PointerPress = null;
            }
        }
        if (_p.Dragging && _p.Delta != Vector2.Zero) Send<IDragHandler>(_p.PointerDrag, static (h, p) => h.OnDrag(p));
        if (_colliderTarget is { IsAlive: true }) Send<IColliderPointerHandler>(_colliderTarget, static (h, _) => h.OnMouseDrag());
    }

    private void PointerUp(Vector2 pos)
    {
        Fill(pos);
        var hit = Raycast(pos);
        _p.PointerCurrentRaycast = hit;
        Send<IPointerUpHandler>(_downObject, static (h, p) => h.OnPointerUp(p));
        if (_p.PointerPress != null && _p.EligibleForClick && FindHandler<IPointerClickHandler>(hit) == _p.PointerPress && _p.PointerPress.ActiveInHierarchy)
            Send<IPointerClickHandler>(_p.PointerPress, static (h, p) => h.OnPointerClick(p));
        if (_p.Dragging) Send<IEndDragHandler>(_p.PointerDrag, static (h, p) => h.OnEndDrag(p));
        if (_colliderTarget is { IsAlive: true }) Send<IColliderPointerHandler>(_colliderTarget, static (h, _) => h.OnMouseUp());
        _colliderTarget = null;
        _downObject = null;
        _p.PointerPress = null;
        _p.PointerDrag = null;
        _p.Dragging = false;
    }
}
