/*
 * Tests points against a circle in the object's local space, comparing squared lengths to avoid a
 * square root; the rim counts as inside.
 */
using System.Numerics;

namespace RunwayRivals.Engine.Scene.Components;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool OverlapPoint(Vector2 world)
    {
        var local = SceneObject.InverseTransformPoint(world) - Offset;
        return local.LengthSquared() <= Radius * Radius;
    }

    protected override (Vector2 Min, Vector2 Max) LocalExtent() => (new Vector2(-Radius), new Vector2(Radius));
}
