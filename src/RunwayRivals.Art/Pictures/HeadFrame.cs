using SkiaSharp;

namespace RunwayRivals.Art.Pictures;

/// <summary>
/// The head's own drawing space. Face, lenses, closed lids, makeup, hair, earrings and head pieces are
/// drawn here and set onto the neck by <see cref="Drop"/>, so where her head sits is decided in this one
/// place; <see cref="ModelFrame"/> hands the same points out in frame pixels. Everything below the chin
/// (neck, necklaces, scarves, the body) stays in the frame.
/// </summary>
internal static class HeadFrame
{
    /// <summary>Frame pixels from head space down to the frame (y down).</summary>
    public const int Drop = 14;

    public static readonly SKPoint FaceCentre = new(320, 250);
    public const float FaceRadiusX = 92, FaceRadiusY = 112;

    public static readonly SKPoint LeftEye = new(282, 266);   // viewer's left
    public static readonly SKPoint RightEye = new(358, 266);
    public const float EyeHalfWidth = 26, EyeHalfHeight = 16;
    public static readonly SKPoint Mouth = new(320, 331);
    public static readonly SKPoint LeftCheek = new(262, 306);
    public static readonly SKPoint RightCheek = new(378, 306);
    public static readonly SKPoint LeftEar = new(228, 270);
    public static readonly SKPoint RightEar = new(412, 270);
    public const float BrowY = 228;

    public static readonly SKRectI LipsRect = new(280, 310, 360, 352);
    public static readonly SKRectI EyebrowRect = new(240, 206, 400, 242);
    public static readonly SKRectI EyelashesRect = new(236, 228, 404, 292);
    public static readonly SKRectI BlushRect = new(226, 280, 414, 336);

    public static SKPoint ToFrame(SKPoint p) => new(p.X, p.Y + Drop);

    public static SKRectI ToFrame(SKRectI r) => new(r.Left, r.Top + Drop, r.Right, r.Bottom + Drop);

    /// <summary>A frame outline (neck, chest) brought into head space, to cut hair round it.</summary>
    public static SKPath FromFrame(SKPath framePath)
    {
        var p = new SKPath();
        framePath.Transform(SKMatrix.CreateTranslation(0, -Drop), p);
        return p;
    }

    /// <summary>A head-space outline in frame pixels.</summary>
    public static SKPath ToFrame(SKPath headPath)
    {
        var p = new SKPath();
        headPath.Transform(SKMatrix.CreateTranslation(0, Drop), p);
        return p;
    }

    /// <summary>
    /// Turns a canvas drawing in frame pixels to head space until the returned guard is disposed; the head
    /// painters start with it, so their callers draw them in the frame like every other layer.
    /// </summary>
    public static SKAutoCanvasRestore Onto(SKCanvas c)
    {
        var restore = new SKAutoCanvasRestore(c, true);
        c.Translate(0, Drop);
        return restore;
    }
}
