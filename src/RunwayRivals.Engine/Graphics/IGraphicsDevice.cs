namespace RunwayRivals.Engine.Graphics;

/// <summary>
/// Drawing into render textures with materials: implemented in software (headless and tests, the
/// reference) and on the GPU by the window host. Coordinates are the target's pixels, y down.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>The render target; null means none (draw calls are then ignored).</summary>
    RenderTexture? Active { get; set; }

    void Clear(Color color);

    /// <summary>Draws a texture into a pixel rectangle with a material's blending.</summary>
    void DrawTexture(RectF rect, ITexture? texture, Material material);

    /// <summary>Immediate geometry with per-vertex colours, blended by the material.</summary>
    void DrawGeometry(ReadOnlySpan<GlVertex> vertices, PrimitiveMode mode, Material material);

    /// <summary>Copies a texture scaled over the whole target.</summary>
    void Blit(ITexture source, RenderTexture target);

    /// <summary>Makes the target's pixels current in its colour buffer (a GPU device reads back here).</summary>
    Texture2D ReadPixels(RenderTexture target);
}
