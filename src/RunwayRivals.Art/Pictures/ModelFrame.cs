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

    /// <summary>Face oval: centre and radii. The head's points are drawn in <see cref="HeadFrame"/> and handed out here in frame pixels.</summary>
    public static readonly SKPoint FaceCentre = HeadFrame.ToFrame(HeadFrame.FaceCentre);
    public const float FaceRadiusX = HeadFrame.FaceRadiusX, FaceRadiusY = HeadFrame.FaceRadiusY;

    public static readonly SKPoint LeftEye = HeadFrame.ToFrame(HeadFrame.LeftEye);   // viewer's left
    public static readonly SKPoint RightEye = HeadFrame.ToFrame(HeadFrame.RightEye);
    public const float EyeHalfWidth = HeadFrame.EyeHalfWidth, EyeHalfHeight = HeadFrame.EyeHalfHeight;
    public static readonly SKPoint Mouth = HeadFrame.ToFrame(HeadFrame.Mouth);
    public static readonly SKPoint LeftCheek = HeadFrame.ToFrame(HeadFrame.LeftCheek);
    public static readonly SKPoint RightCheek = HeadFrame.ToFrame(HeadFrame.RightCheek);
    public static readonly SKPoint LeftEar = HeadFrame.ToFrame(HeadFrame.LeftEar);
    public static readonly SKPoint RightEar = HeadFrame.ToFrame(HeadFrame.RightEar);
    public const float BrowY = HeadFrame.BrowY + HeadFrame.Drop;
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
    public static readonly SKRectI LipsRect = HeadFrame.ToFrame(HeadFrame.LipsRect);
    public static readonly SKRectI EyebrowRect = HeadFrame.ToFrame(HeadFrame.EyebrowRect);
    public static readonly SKRectI EyelashesRect = HeadFrame.ToFrame(HeadFrame.EyelashesRect);
    public static readonly SKRectI BlushRect = HeadFrame.ToFrame(HeadFrame.BlushRect);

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
