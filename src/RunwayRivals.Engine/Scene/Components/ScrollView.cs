/*
 * Maps a normalised 0..1 position on each axis to the content's local position and back, storing
 * no scroll state of its own. Overflow gives the distance the content can travel, and both
 * properties divide or multiply by it. OnDrag passes the pointer delta to ScrollBy, which turns it
 * into a normalised change and assigns the properties, whose clamping keeps the content within its
 * limits.
 */
using System.Numerics;

namespace RunwayRivals.Engine.Scene.Components;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> by dragging or the wheel. The content's
/// pivot is at its top; normalised position 1 shows its top, 0 its bottom.
/// </summary>
public sealed class ScrollView : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public SceneObject? Content { get; set; }
    public SceneObject? Viewport { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    private SceneObject ViewportOrSelf => Viewport ?? SceneObject;

    /// <summary>
    /// Zero when the content fits or is missing; callers test for that before dividing.
    /// </summary>
    private float Overflow(bool vertical)
    {
        if (Content == null) return 0;
        var v = ViewportOrSelf.Size;
        return vertical ? MathF.Max(0, Content.Size.Y - v.Y) : MathF.Max(0, Content.Size.X - v.X);
    }

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content == null) return 0;
            float over = Overflow(true);
            if (over <= 0) return 0;
            float top = ViewportOrSelf.Size.Y / 2;
            return 1f - (Content.LocalPosition.Y - top) / over;
        }
        set
        {
            if (Content == null) return;
            float n = Math.Clamp(value, 0f, 1f);
            float top = ViewportOrSelf.Size.Y / 2;
            var p = Content.LocalPosition;
            // Local Y is measured from the viewport's centre. With a viewport 400 high and content
            // 1000 high, top is 200 and the overflow 600, so 1 gives Y 200, 0.5 gives 500 and 0
            // gives 800.
            Content.LocalPosition = new Vector3(p.X, top + (1 - n) * Overflow(true), p.Z);
            OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, n));
        }
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (Content == null) return 0;
            float over = Overflow(false);
            if (over <= 0) return 0;
            float left = -ViewportOrSelf.Size.X / 2;
            float leftEdge = Content.LocalPosition.X - Content.Size.X * Content.Pivot.X;
            return Math.Clamp((left - leftEdge) / over, 0f, 1f);
        }
        set
        {
            if (Content == null) return;
            float n = Math.Clamp(value, 0f, 1f);
            float left = -ViewportOrSelf.Size.X / 2;
            var p = Content.LocalPosition;
            // Multiplying size by pivot turns the wanted left edge into a pivot position, so any
            // horizontal pivot works.
            Content.LocalPosition = new Vector3(left + Content.Size.X * Content.Pivot.X - n * Overflow(false), p.Y, p.Z);
        }
    }

    public void OnBeginDrag(PointerEventData e) { }

    public void OnDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content == null) return;
        ScrollBy(e.Delta);
    }

    public void OnEndDrag(PointerEventData e) { }

    /// <summary>Moves the content by a canvas-unit delta, kept inside its limits.</summary>
    public void ScrollBy(Vector2 delta)
    {
        if (Vertical)
        {
            float over = Overflow(true);
            // Subtracting makes the content follow the pointer: with an overflow of 600, a delta
            // of 60 lowers the position by 0.1, which raises local Y by 60.
            if (over > 0) VerticalNormalizedPosition -= delta.Y / over;
        }
        if (Horizontal)
        {
            float over = Overflow(false);
            if (over > 0) HorizontalNormalizedPosition -= delta.X / over;
        }
    }
}
