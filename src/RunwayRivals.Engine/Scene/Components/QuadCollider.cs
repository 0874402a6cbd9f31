using System.Numerics;

namespace RunwayRivals.Engine.Scene.Components;

/// <summary>
/// A flat rectangle facing the camera that answers 3D ray casts with the texture coordinate hit
/// (u right, v up, 0..1), as the painters need.
/// </summary>
public sealed class QuadCollider : Component
{
    /// <summary>Local size in world units; zero means the sprite's size or the object's <see cref="SceneObject.Size"/>.</summary>
    public Vector2 Size { get; set; }

    public Vector2 EffectiveSize
    {
        get
        {
            if (Size != Vector2.Zero) return Size;
            var sr = GetComponent<SpriteRenderer>();
            return sr?.Sprite?.WorldSize ?? SceneObject.Size;
        }
    }

    public bool Raycast(Ray ray, out RaycastHit hit)
    {
        hit = default;
        float z = SceneObject.Position.Z;
        if (MathF.Abs(ray.Direction.Z) < 1e-6f) return false;
        float dist = (z - ray.Origin.Z) / ray.Direction.Z;
        if (dist < 0) return false;
        var p = ray.Origin + ray.Direction * dist;
        var local = SceneObject.InverseTransformPoint(new Vector2(p.X, p.Y));
        var s = EffectiveSize;
        float u = local.X / s.X + 0.5f, v = local.Y / s.Y + 0.5f;
        if (u < 0 || u > 1 || v < 0 || v > 1) return false;
        hit = new RaycastHit(this, p, new Vector2(u, v), dist);
        return true;
    }
}
