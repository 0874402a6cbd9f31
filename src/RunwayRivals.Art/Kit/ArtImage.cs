using System.Numerics;

namespace RunwayRivals.Art.Kit;

/// <summary>A drawn picture before it becomes a texture: straight-alpha RGBA8, top row first.</summary>
public sealed class ArtImage
{
    public ArtImage(int width, int height, byte[] rgba, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Nine-slice border: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>Tiles (scrolling backgrounds).</summary>
    public bool Repeat { get; init; }

    public static ArtImage Empty() => new(1, 1, new byte[4], new Vector2(0.5f, 0.5f));
}
