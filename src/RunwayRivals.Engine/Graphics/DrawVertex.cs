using System.Numerics;

namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// One corner of a drawn triangle: position in reference pixels (origin top-left, y down, as a
/// framebuffer is addressed), texture coordinate (0..1, v = 0 at the texture's top row) and a
/// straight-alpha RGBA8 colour that multiplies the texel.
/// </summary>
public struct DrawVertex(Vector2 position, Vector2 uv, uint color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;

    /// <summary>Packed as <see cref="Color.ToRgba32"/>: R in the low byte.</summary>
    public uint Color = color;
}
