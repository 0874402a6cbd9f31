/*
 * Tests points against an axis-aligned box in the object's local space, after taking off Offset.
 */
using System.Numerics;

namespace RunwayRivals.Engine.Scene.Components;

public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Local size; zero means "the sprite's size".</summary>
    public Vector2 Size { get; set; }

    public Vector2 EffectiveSize
    {
        get
        {
            if (Size != Vector2.Zero) return Size;
            var sr = GetComponent<SpriteRenderer>();
            // Without a sprite to measure, the box is one unit square.
            return sr?.Sprite?.WorldSize ?? Vector2.One;
        }
    }

    public override bool OverlapPoint(Vector2 world)
    {
        var local = SceneObject.InverseTransformPoint(world) - Offset;
        var s = EffectiveSize / 2;
        // Edges count as inside: a size of 2 by 1 accepts X from -1 to 1 and Y from -0.5 to 0.5.
        return MathF.Abs(local.X) <= s.X && MathF.Abs(local.Y) <= s.Y;
    }

    protected override (Vector2 Min, Vector2 Max) LocalExtent() => (-EffectiveSize / 2, EffectiveSize / 2);
}
