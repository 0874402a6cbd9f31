using System.Numerics;

namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// Walks a game's scene graph into a <see cref="DrawList"/> once per frame. World renderers
/// (sprites, world text, particles outside canvases) come first, through the main camera, sorted by
/// sorting layer, order and hierarchy; then canvases by sorting order and hierarchy, each tree depth
/// first with later siblings on top, canvas-group alpha multiplied down, masks clipping, button state
/// tints applied. Keeps its lists between frames, so a warm walk allocates next to nothing.
/// </summary>
public sealed partial class SceneRenderer
{
    private static readonly Comparison<WorldEntry> WorldOrder = (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    private readonly List<WorldEntry> _world = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<Tint> _tints = new();
    private readonly List<SceneObject> _viewports = new();
    private DrawList _list = null!;
    private SortingLayers? _layers;
    private Camera? _camera;
    private Camera? _firstCamera;
    private int _sequence;
    private float _width, _height;

    public SceneRenderer(IFontMetrics? metrics = null)
    {
        Metrics = metrics ?? ApproximateFontMetrics.Instance;
        _layout = new TextLayout(Metrics);
    }

    public IFontMetrics Metrics { get; }

    /// <summary>Pixels per canvas unit of sliced borders at a sprite's own pixels-per-unit of 100.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    /// <summary>Fills <paramref name="list"/> with the current frame of <paramref name="ctx"/>.</summary>
    public void Build(GameContext ctx, DrawList list)
    {
        _list = list;
        _width = ctx.Screen.Width;
        _height = ctx.Screen.Height;
        _layers = ctx.TryService<SortingLayers>();
        _world.Clear();
        _canvases.Clear();
        _camera = _firstCamera = null;
        _sequence = 0;

        var identity = Matrix3x2.Identity;
        var active = ctx.Scenes.Active.Roots;
        for (int i = 0; i < active.Count; i++) Collect(active[i], identity);
        var persistent = ctx.Scenes.Persistent.Roots;
        for (int i = 0; i < persistent.Count; i++) Collect(persistent[i], identity);

        var cam = _camera ?? _firstCamera;
        list.Clear((int)_width, (int)_height, cam?.BackgroundColor ?? Color.Black);
        if (cam != null) DrawWorld(cam);

        CanvasOrder.Sort(_canvases);
        var toScreen = new Matrix3x2(1, 0, 0, -1, _width / 2f, _height / 2f);
        foreach (var c in _canvases)
        {
            _tints.Clear();
            _viewports.Clear();
            var parent = c.SceneObject.Parent;
            var above = parent == null ? Matrix3x2.Identity : parent.LocalToWorld;
            DrawInterface(c.SceneObject, above * toScreen, 1f, true, false, default);
        }
        list.SetClip(null);
        _list = null!;
    }

    private static Matrix3x2 Local(SceneObject o)
    {
        var s = o.LocalScale;
        var p = o.LocalPosition;
        float z = o.LocalEulerAngles.Z;
        var m = Matrix3x2.CreateScale(s.X, s.Y);
        if (z != 0) m *= Matrix3x2.CreateRotation(z * (MathF.PI / 180f));
        m.M31 += p.X;
        m.M32 += p.Y;
        return m;
    }

    /// <summary>Finds canvases, cameras and world renderers; world matrices are built top-down on the way.</summary>
    private void Collect(SceneObject o, in Matrix3x2 parent)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var m = Local(o) * parent;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            switch (c)
            {
                case Canvas canvas:
                    _canvases.Add(canvas);
                    return;
                case Camera cam:
                    if (_camera == null && o.Tag == "MainCamera") _camera = cam;
                    _firstCamera ??= cam;
                    break;
                case SpriteRenderer sr when sr.Sprite != null:
                    AddWorld(sr, sr.SortingLayer, sr.SortingOrder, m);
                    break;
                case TextMesh tm when tm.Text.Length > 0:
                    if (tm.RendererEnabled) AddWorld(tm, tm.SortingLayer, tm.SortingOrder, m);
                    // laid out while hidden, so switching it on (the stage's boards) makes nothing
                    else LayOutMesh(tm);
                    break;
                case ParticleSystem ps when ps.ParticleCount > 0:
                    AddWorld(ps, "Default", ps.SortingOrder, m);
                    break;
                case MeshRenderer mr when mr.Material != null:
                    AddWorld(mr, mr.SortingLayer, mr.SortingOrder, m);
                    break;
            }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], m);
    }

    private void AddWorld(Component c, string layer, int order, in Matrix3x2 m)
    {
        if (Flat(m)) return;
        _world.Add(new WorldEntry(c, _layers?.IndexOf(layer) ?? 0, order, _sequence++, m));
    }

    /// <summary>
    /// Scaled to nothing on an axis (a closed popup, a badge not yet popped in): all it and its
    /// children would draw has no area, so it is left out of the list rather than sent to be rasterised as nothing.
    /// </summary>
    private static bool Flat(in Matrix3x2 m) => m.M11 * m.M22 - m.M12 * m.M21 == 0f;

    private void DrawWorld(Camera cam)
    {
        var c = cam.SceneObject.Position;
        float ppu = _height / (2f * cam.OrthographicSize);
        var toScreen = new Matrix3x2(ppu, 0, 0, -ppu, _width / 2f - c.X * ppu, _height / 2f + c.Y * ppu);
        _world.Sort(WorldOrder);
        _list.SetClip(null);
        foreach (var e in _world)
        {
            var m = e.Matrix * toScreen;
            switch (e.Component)
            {
                case SpriteRenderer sr: DrawSprite(sr, m); break;
                case TextMesh tm: DrawTextMesh(tm, m); break;
                case ParticleSystem ps: DrawParticles(ps, m, 1f); break;
                case MeshRenderer mr: DrawMesh(mr, m); break;
            }
        }
    }

    /// <summary>
    /// One interface object and its subtree. <paramref name="parent"/> takes the parent's units to
    /// screen pixels; <paramref name="alpha"/> and <paramref name="interactable"/> carry the canvas groups above.
    /// </summary>
    private void DrawInterface(SceneObject o, in Matrix3x2 parent, float alpha, bool interactable, bool hasClip, RectF clip)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var m = Local(o) * parent;
        if (Flat(m)) return;
        var comps = o.Components;
        bool masks = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is CanvasGroup g)
            {
                alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                interactable = g.IgnoreParentGroups ? g.Interactable : interactable && g.Interactable;
            }
            else if (c is RectMask) masks = true;
        }
        if (alpha <= 0.001f) return;
        if (interactable && o.GetComponent<Button>() is { Enabled: true } pushed) m = Lift(o, pushed, m);
        if (!masks)
            for (int i = 0; i < _viewports.Count; i++)
                if (_viewports[i] == o) { masks = true; break; }
        int tintMark = _tints.Count, viewportMark = _viewports.Count;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is Selectable sel)
            {
                var target = sel.TargetGraphic ?? o.GetComponent<Image>();
                if (target == null) continue;
                bool disabled = !sel.Interactable || !interactable;
                var tint = disabled ? sel.DisabledColor : sel.IsPressed ? sel.PressedColor : sel.NormalColor;
                _tints.Add(new Tint(target, tint, !disabled && sel.IsPressed ? sel.PressedSprite : null));
            }
            else if (c is ScrollView sv)
            {
                if (sv.Viewport == null || sv.Viewport == o) masks = true;
                else _viewports.Add(sv.Viewport);
            }
        }

        _list.SetClip(hasClip ? clip : null);
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            switch (c)
            {
                case Image img: DrawImage(img, m, alpha); break;
                case RawImage raw: DrawRawImage(raw, m, alpha); break;
                case TextLabel label: DrawLabel(label, m, alpha); break;
                case ParticleSystem ps when ps.ParticleCount > 0: DrawParticles(ps, m, alpha); break;
                case MeshRenderer mr when mr.Solid: DrawMesh(mr, m); break;
            }
        }

        // a mask clips what is under it; its own picture is its rectangle already
        if (masks)
        {
            var r = ScreenBounds(o.LocalRect, m);
            clip = hasClip ? clip.Intersect(r) : r;
            hasClip = true;
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            DrawInterface(children[i], m, alpha, interactable, hasClip, clip);
        }
        _tints.RemoveRange(tintMark, _tints.Count - tintMark);
        _viewports.RemoveRange(viewportMark, _viewports.Count - viewportMark);
    }

    // a button under the pointer rises a little and sinks when pressed, caption and all
    private static Matrix3x2 Lift(SceneObject o, Button b, in Matrix3x2 m)
    {
        float k = b.IsPressed ? PressedScale : b.IsHovered && b.Interactable ? HoverScale : 1f;
        if (k == 1f) return m;
        var c = o.LocalRect.Center;
        return Matrix3x2.CreateScale(k, k, c) * m;
    }

    public const float HoverScale = 1.07f, PressedScale = 0.94f;

    /// <summary>The state tint (and pressed sprite) of the control whose target this graphic is.</summary>
    private Color TintOf(Graphic g, out Sprite? spriteSwap)
    {
        for (int i = _tints.Count - 1; i >= 0; i--)
            if (_tints[i].Target == g) { spriteSwap = _tints[i].Sprite; return _tints[i].Color; }
        spriteSwap = null;
        return Color.White;
    }

    private static RectF ScreenBounds(RectF r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    private readonly record struct WorldEntry(Component Component, int Layer, int Order, int Sequence, Matrix3x2 Matrix);
    private readonly record struct Tint(Graphic Target, Color Color, Sprite? Sprite);
}
