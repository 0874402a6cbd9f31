using System.Numerics;

namespace RunwayRivals.Engine.Graphics;

public sealed partial class SceneRenderer
{
    /// <summary>
    /// A mesh showing its material's main texture (a painter's canvas, say) tinted by "_Color" and
    /// faded by "_Alpha". A scribble material only masks what is stamped through it, so it shows nothing itself.
    /// </summary>
    private void DrawMesh(MeshRenderer mr, in Matrix3x2 m)
    {
        var mesh = mr.SceneObject.GetComponent<MeshFilter>()?.Mesh ?? mr.Mesh;
        var mat = mr.Material;
        if (mesh == null || mat == null || mat.IsDestroyed || mat.Shader != Shader.Paint) return;
        var color = mat.Color;
        color = color.WithAlpha(color.A * mat.GetFloat("_Alpha", 1f));
        if (color.A <= 0.001f) return;
        uint rgba = color.ToRgba32();
        var tex = mat.MainTexture?.Pixels;
        var v = mesh.Vertices;
        var uv = mesh.Uv;
        var tris = mesh.Triangles;
        if (mr.Solid)
        {
            DrawSolid(mr, mesh, tex, m, rgba);
            return;
        }
        for (int i = 0; i + 2 < tris.Length; i += 3)
            _list.AddTriangle(tex, MeshCorner(v, uv, tris[i], m, rgba), MeshCorner(v, uv, tris[i + 1], m, rgba), MeshCorner(v, uv, tris[i + 2], m, rgba));
    }

    /// <summary>A convex solid turned in depth: only the faces towards the camera are drawn, so no depth buffer is needed.</summary>
    private void DrawSolid(MeshRenderer mr, Mesh mesh, Texture2D? tex, in Matrix3x2 m, uint rgba)
    {
        var turn = SolidTurn.Of(mr.SceneObject);
        var v = mesh.Vertices;
        if (_turned.Length < v.Length) _turned = new Vector3[v.Length];
        for (int i = 0; i < v.Length; i++) _turned[i] = Vector3.Transform(v[i], turn);
        var uv = mesh.Uv;
        var tris = mesh.Triangles;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            if (!SolidTurn.FacesCamera(_turned[tris[i]], _turned[tris[i + 1]], _turned[tris[i + 2]])) continue;
            _list.AddTriangle(tex, MeshCorner(_turned, uv, tris[i], m, rgba), MeshCorner(_turned, uv, tris[i + 1], m, rgba), MeshCorner(_turned, uv, tris[i + 2], m, rgba));
        }
    }

    private Vector3[] _turned = Array.Empty<Vector3>();

    private static DrawVertex MeshCorner(Vector3[] v, Vector2[] uv, int i, in Matrix3x2 m, uint rgba)
    {
        var t = i < uv.Length ? uv[i] : Vector2.Zero;
        // mesh v runs up from the bottom; texture rows run down from the top
        return new DrawVertex(Vector2.Transform(new Vector2(v[i].X, v[i].Y), m), new Vector2(t.X, 1f - t.Y), rgba);
    }
}
