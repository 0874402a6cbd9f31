using System.Numerics;

namespace RunwayRivals.Engine.Scene.Components;

/// <summary>
/// Ray casts onto the triangles of a mesh (its own or the object's mesh filter's), turned in depth as
/// <see cref="SolidTurn"/> says; a hit carries the texture coordinate interpolated on the triangle.
/// </summary>
public sealed class MeshCollider : Component
{
    public Mesh? SharedMesh { get; set; }

    public Mesh? EffectiveMesh => SharedMesh ?? GetComponent<MeshFilter>()?.Mesh;

    public bool Raycast(Ray ray, out RaycastHit hit)
    {
        hit = default;
        var mesh = EffectiveMesh;
        if (mesh == null || MathF.Abs(ray.Direction.Z) < 1e-6f) return false;
        ray = OnCanvas(ray);
        var turn = SolidTurn.Of(SceneObject);
        var flat = SceneObject.LocalToWorld;
        float depthScale = SceneObject.LocalScale.X, z0 = SceneObject.Position.Z;
        var v = mesh.Vertices;
        var uv = mesh.Uv;
        var t = mesh.Triangles;
        bool any = false;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            var a = Place(v[t[i]], turn, flat, depthScale, z0);
            var b = Place(v[t[i + 1]], turn, flat, depthScale, z0);
            var c = Place(v[t[i + 2]], turn, flat, depthScale, z0);
            // a straight-in ray: solve in the screen plane, then read the depth there
            float dist0 = (a.Z - ray.Origin.Z) / ray.Direction.Z;
            var p = ray.Origin + ray.Direction * dist0;
            if (!Barycentric(new Vector2(p.X, p.Y), a, b, c, out var w)) continue;
            float z = w.X * a.Z + w.Y * b.Z + w.Z * c.Z;
            float dist = (z - ray.Origin.Z) / ray.Direction.Z;
            if (dist < 0 || (any && dist >= hit.Distance)) continue;
            var tex = Uv(uv, t[i]) * w.X + Uv(uv, t[i + 1]) * w.Y + Uv(uv, t[i + 2]) * w.Z;
            hit = new RaycastHit(this, new Vector3(p.X, p.Y, z), tex, dist);
            any = true;
        }
        return any;
    }

    /// <summary>
    /// A mesh on an interface canvas lies in canvas units: the main camera's straight-in ray meets it
    /// where that ray's screen point sits on the canvas.
    /// </summary>
    private Ray OnCanvas(Ray ray)
    {
        if (SceneObject.GetComponentInParent<Canvas>() == null || Camera.Main is not { } cam) return ray;
        var c = cam.SceneObject.Position;
        float ppu = cam.PixelsPerUnit;
        return ray with { Origin = new Vector3((ray.Origin.X - c.X) * ppu, (ray.Origin.Y - c.Y) * ppu, ray.Origin.Z) };
    }

    private static Vector3 Place(Vector3 local, in Matrix4x4 turn, in Matrix3x2 flat, float depthScale, float z0)
    {
        var r = Vector3.Transform(local, turn);
        var xy = Vector2.Transform(new Vector2(r.X, r.Y), flat);
        return new Vector3(xy.X, xy.Y, z0 + r.Z * depthScale);
    }

    private static Vector2 Uv(Vector2[] uv, int i) => i < uv.Length ? uv[i] : Vector2.Zero;

    private static bool Barycentric(Vector2 p, Vector3 a3, Vector3 b3, Vector3 c3, out Vector3 w)
    {
        var a = new Vector2(a3.X, a3.Y);
        var v0 = new Vector2(b3.X, b3.Y) - a;
        var v1 = new Vector2(c3.X, c3.Y) - a;
        var v2 = p - a;
        float den = v0.X * v1.Y - v1.X * v0.Y;
        w = default;
        if (MathF.Abs(den) < 1e-12f) return false;
        float b = (v2.X * v1.Y - v1.X * v2.Y) / den;
        float c = (v0.X * v2.Y - v2.X * v0.Y) / den;
        float aw = 1f - b - c;
        if (b < 0 || c < 0 || aw < 0) return false;
        w = new Vector3(aw, b, c);
        return true;
    }
}
