using System.Numerics;

namespace RunwayRivals.Engine.Scene;

/// <summary>Point queries against 2D colliders and ray casts against quads, over the loaded scenes.</summary>
public sealed class Physics
{
    private readonly SceneManager _scenes;
    // kept between queries: the pointer asks every few frames and the painters every frame
    private readonly List<Collider2D> _colliders = new();
    private readonly List<QuadCollider> _quads = new();
    private readonly List<MeshCollider> _meshes = new();

    internal Physics(SceneManager scenes) => _scenes = scenes;

    /// <summary>The top-most 2D collider at a world point (highest sorting order, then latest in hierarchy).</summary>
    public Collider2D? OverlapPoint(Vector2 world)
    {
        Collider2D? best = null;
        int bestOrder = int.MinValue;
        _scenes.CollectActive(_colliders);
        foreach (var c in _colliders)
        {
            if (!c.Enabled || !c.OverlapPoint(world)) continue;
            int order = c.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
            if (order >= bestOrder) { best = c; bestOrder = order; }
        }
        return best;
    }

    public bool Raycast(Ray ray, out RaycastHit hit) => Raycast(ray, out hit, float.PositiveInfinity);

    /// <summary>The nearest quad or mesh collider along the ray, no further than <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        bool any = false;
        _scenes.CollectActive(_quads);
        foreach (var q in _quads)
        {
            if (!q.Enabled || !q.Raycast(ray, out var h) || h.Distance > maxDistance) continue;
            if (!any || h.Distance < hit.Distance) { hit = h; any = true; }
        }
        _scenes.CollectActive(_meshes);
        foreach (var m in _meshes)
        {
            if (!m.Enabled || !m.Raycast(ray, out var h) || h.Distance > maxDistance) continue;
            if (!any || h.Distance < hit.Distance) { hit = h; any = true; }
        }
        return any;
    }
}
