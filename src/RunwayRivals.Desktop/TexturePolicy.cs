using Raylib_cs;

namespace RunwayRivals.Desktop;

/// <summary>How a picture is put on the GPU: premultiplied or straight alpha, its filter, and whether its repeat flag is honoured.</summary>
public readonly record struct TexturePolicy(bool Premultiply, TextureFilter Filter, bool HonourRepeat)
{
    /// <summary>What the renderer draws: premultiplied, so bilinear edges carry no dark fringes.</summary>
    public static readonly TexturePolicy Drawn = new(true, TextureFilter.Bilinear, true);

    /// <summary>What the painters sample: straight alpha, nearest texel, clamped, as the software device samples.</summary>
    public static readonly TexturePolicy Sampled = new(false, TextureFilter.Point, false);
}
