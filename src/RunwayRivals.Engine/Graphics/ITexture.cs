namespace RunwayRivals.Engine.Graphics;

/// <summary>Anything a material can sample: a picture or a render texture.</summary>
public interface ITexture
{
    int Width { get; }
    int Height { get; }

    /// <summary>The pixels as a texture (a render texture's colour buffer), for drawing and sampling.</summary>
    Texture2D Pixels { get; }
}
