using System.Numerics;
using SkiaSharp;

namespace RunwayRivals.Art.Pictures;

/// <summary>
/// The paper-doll frame shared by both models. Every layer (body, dress, hair, lenses, shoes, bag, jewellery,
/// accessories, makeup) is drawn in this frame and cropped; its sprite pivot is the frame's centre, so all
/// layers line up when drawn at the same world position.
/// Frame: 640 x 1600 pixels, 100 pixels per unit (6.4 x 16 world units), pivot at the centre (320, 800).
/// Pixel coordinates below are frame pixels, origin top-left, y down. Pivots of cropped layers may lie
/// outside 0..1 (a necklace's pivot is far below it); that is intended.
/// </summary>
public static class ModelFrame
{
    public const int Width = 640;
    public const int Height = 1600;
    public const float PixelsPerUnit = 100f;
    public const float PivotX = Width / 2f;
    public const float PivotY = Height / 2f;

    /// <summary>Face oval: centre and radii.</summary>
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
    public const float NeckTop = 345, NeckBottom = 420, ShoulderY = 428;
    public const float WaistY = 610, HipY = 720, KneeY = 1110, AnkleY = 1440, SoleY = 1510;

    /// <summary>Hand centres (the model's right hand is on the viewer's left).</summary>
    public static readonly SKPoint RightHand = new(150, 828);
    public static readonly SKPoint LeftHand = new(490, 828);

    /// <summary>
    /// Canvas rectangles of the four painted makeup areas, in frame pixels. The player's colour textures
    /// ("Lipstick/LipstickD3" etc.) are exactly this size, so a painter canvas taking its size from its
    /// source texture covers the area when placed at <see cref="AreaOffset"/>.
    /// </summary>
    public static readonly SKRectI LipsRect = new(280, 310, 360, 352);
    public static readonly SKRectI EyebrowRect = new(240, 206, 400, 242);
    public static readonly SKRectI EyelashesRect = new(236, 228, 404, 292);
    public static readonly SKRectI BlushRect = new(226, 280, 414, 336);

    /// <summary>The painted areas by holder name ("Lipstick", "Eyebrow", "Eyelashes", "Blushon").</summary>
    public static SKRectI AreaRect(string area) => area switch
    {
        "Lipstick" => LipsRect,
        "Eyebrow" => EyebrowRect,
        "Eyelashes" => EyelashesRect,
        "Blushon" => BlushRect,
        _ => throw new ArgumentException($"no makeup area named {area}", nameof(area)),
    };

    /// <summary>Local position (world units, y up) of an area's centre relative to the model's pivot.</summary>
    public static Vector2 AreaOffset(string area) => ToLocal(AreaRect(area));

    /// <summary>Centre of a frame rectangle in local units relative to the pivot (y up).</summary>
    public static Vector2 ToLocal(SKRectI r) => new((r.MidX - PivotX) / PixelsPerUnit, (PivotY - r.MidY) / PixelsPerUnit);

    /// <summary>A frame point in local units relative to the pivot (y up).</summary>
    public static Vector2 ToLocal(SKPoint p) => new((p.X - PivotX) / PixelsPerUnit, (PivotY - p.Y) / PixelsPerUnit);

    /// <summary>Face zoom helper: the face's centre in local units (for the makeup camera pose).</summary>
    public static Vector2 FaceOffset => ToLocal(FaceCentre);

    /// <summary>Her soles in local units below the pivot: where idle motion turns.</summary>
    public static Vector2 FeetOffset => ToLocal(new SKPoint(PivotX, SoleY));

    /// <summary>
    /// Suggested draw order, back to front, for the layers of one model ("Blink" is the closed lids) (sorting orders 0, 1, 2, ...).
    /// </summary>
    public static readonly string[] LayerOrder =
    {
        "Body", "Blushon", "Lipstick", "Eyeball", "Eyelashes", "Blink", "Eyebrow", "ShoesC", "DressC", "NeckA",
        "NecklaceC", "Hair", "EarringsC", "HeadA", "HeadsEvent", "BagsC", "HandA", "HandsA",
    };
}
