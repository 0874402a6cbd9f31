using System.Numerics;

namespace RunwayRivals.Engine;

public readonly record struct RaycastHit(QuadCollider Collider, Vector3 Point, Vector2 TextureCoord, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
