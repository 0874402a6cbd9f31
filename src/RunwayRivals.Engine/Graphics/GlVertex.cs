using System.Numerics;

namespace RunwayRivals.Engine.Graphics;

/// <summary>One vertex of immediate geometry, in the pixel matrix of the render target (x right, y down).</summary>
public readonly record struct GlVertex(Vector2 Position, Vector2 Uv, Color Color);
