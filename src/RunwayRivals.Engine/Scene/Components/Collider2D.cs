/*
 * Gives world shapes a common point query and bounding box: a subclass supplies the point test and
 * a local extent, and WorldBounds turns that extent into world space.
 */
using System.Numerics;

namespace RunwayRivals.Engine.Scene.Components;

/// <summary>A world collider for 2D point queries.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>Whether the world point lies inside.</summary>
    public abstract bool OverlapPoint(Vector2 world);

    /// <summary>The world box around the collider.</summary>
    public RectF WorldBounds
    {
        get
        {
            var (min, max) = LocalExtent();
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            // Rotation can make any corner the outermost, so all four are transformed. A 2 by 2
            // box turned 45 degrees gets bounds about 2.83 wide.
            foreach (var corner in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
            {
                var w = SceneObject.TransformPoint(corner + Offset);
                x0 = MathF.Min(x0, w.X); y0 = MathF.Min(y0, w.Y); x1 = MathF.Max(x1, w.X); y1 = MathF.Max(y1, w.Y);
            }
            return new RectF(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>
    /// Leaves Offset out, because WorldBounds adds it to each corner.
    /// </summary>
    protected abstract (Vector2 Min, Vector2 Max) LocalExtent();
}
