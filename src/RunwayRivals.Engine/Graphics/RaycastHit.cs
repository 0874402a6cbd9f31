using System.Numerics;

namespace RunwayRivals.Engine.Graphics;

/// <summary>Where a ray met a quad or a mesh collider, with the texture coordinate there.</summary>
public readonly record struct RaycastHit(Component Collider, Vector3 Point, Vector2 TextureCoord, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
