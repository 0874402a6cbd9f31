using System.Numerics;

namespace RunwayRivals.Engine.Graphics;

/// <summary>Triangles with texture coordinates, in the owning object's local units.</summary>
public sealed class Mesh
{
    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();
    public Vector2[] Uv { get; set; } = Array.Empty<Vector2>();
    public int[] Triangles { get; set; } = Array.Empty<int>();
}
