using System.Numerics;

namespace RunwayRivals.Desktop;

/// <summary>
/// Where the fixed reference canvas sits in a window of any size: scaled to fit whole, centred,
/// bars on the sides that are left over.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Scale, int CanvasWidth, int CanvasHeight)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int canvasWidth, int canvasHeight)
    {
        float scale = MathF.Min(windowWidth / (float)canvasWidth, windowHeight / (float)canvasHeight);
        if (scale <= 0 || float.IsNaN(scale)) scale = 1e-3f;
        float w = canvasWidth * scale, h = canvasHeight * scale;
        // on whole pixels, so the picture's edges and the bars beside them stay sharp
        return new Letterbox(MathF.Floor((windowWidth - w) / 2f), MathF.Floor((windowHeight - h) / 2f), scale, canvasWidth, canvasHeight);
    }

    public float Width => CanvasWidth * Scale;
    public float Height => CanvasHeight * Scale;

    /// <summary>A window point (origin top-left, y down) as reference pixels (origin bottom-left, y up).</summary>
    public Vector2 WindowToReference(Vector2 window) =>
        new((window.X - X) / Scale, CanvasHeight - (window.Y - Y) / Scale);
}
