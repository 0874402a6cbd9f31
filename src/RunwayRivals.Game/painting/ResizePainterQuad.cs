using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>Gives a studio painter's object a quad of its canvas size (100 pixels per unit, centred), once.</summary>
public sealed class ResizePainterQuad : Behaviour
{
    public Mesh? _mesh;

    protected override void Start()
    {
        if (GetComponent<Painter>() is not { } painter || GetComponent<MeshFilter>() is not { } filter) return;
        if (_mesh == null)
        {
            float w = painter.renderTexWidth / 200f, h = painter.renderTexHeight / 200f;
            // made here, not stored with the scene
            _mesh = new Mesh
            {
                Vertices = new[] { new Vector3(w, h, 0), new Vector3(w, -h, 0), new Vector3(-w, -h, 0), new Vector3(-w, h, 0) },
                Uv = new[] { new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, 1) },
                Triangles = new[] { 0, 1, 2, 2, 3, 0 },
            };
        }
        filter.Mesh = _mesh;
        if (GetComponent<MeshCollider>() is { } collider) collider.SharedMesh = _mesh;
    }
}
