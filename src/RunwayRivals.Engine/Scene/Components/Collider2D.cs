using System.Numerics;

namespace RunwayRivals.Engine;

/// <summary>A world collider for 2D point queries.</summary>
public abstract class Collider2D : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>Whether the world point lies inside.</summary>
    public abstract bool OverlapPoint(Vector2 world);
}
