using System.Numerics;

namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// How a solid mesh turns in depth: its object's x and y angles (with its parents') rotate the vertices before the usual
/// flat transform (scale, z angle, position) places them, so the renderer and the mesh collider agree.
/// </summary>
public static class SolidTurn
{
    public static Matrix4x4 Of(SceneObject o)
    {
        var e = o.EulerAngles * (MathF.PI / 180f);
        // spun about its own upright first, then tipped
        return Matrix4x4.CreateRotationY(e.Y) * Matrix4x4.CreateRotationX(e.X);
    }

    /// <summary>True when the turned triangle faces the camera (which looks along +z).</summary>
    public static bool FacesCamera(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a).Z < 0;
}
