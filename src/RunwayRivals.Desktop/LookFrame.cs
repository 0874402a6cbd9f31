/*
 * Turns part of a rendered frame into a captioned PNG card. FromPixels wraps raw read-back bytes
 * in a bitmap of the kind Write accepts; Write crops it, draws the card and saves it. Write leaves
 * the frame it is given undisposed, and FromPixels hands its new bitmap to the caller to dispose.
 */
using RunwayRivals.Engine;
using SkiaSharp;

namespace RunwayRivals.Desktop;

/// <summary>A saved look: part of a rendered frame on a soft card with a white rim, its lines written beneath.</summary>
public static class LookFrame
{
    private const int Margin = 44, Caption = 64, Rim = 10;

    public static void Write(SKBitmap frame, LookPicture look, string path)
    {
        var a = look.Area;
        // Clipped to the frame, so an area hanging over an edge gives a smaller card: X = -10 with
        // width 100 keeps columns 0 to 89. No overlap leaves an empty rectangle, refused below
        // before any file is made.
        var src = SKRectI.Intersect(new SKRectI((int)a.X, (int)a.Y, (int)(a.X + a.Width), (int)(a.Y + a.Height)), new SKRectI(0, 0, frame.Width, frame.Height));
        if (src.Width <= 0 || src.Height <= 0) throw new InvalidOperationException("the picture's area is off the screen");
        // One caption row is kept even without lines. A 400 x 300 crop with two lines gives 488 x
        // 516: 300 + 88 + 128.
        int w = src.Width + 2 * Margin, h = src.Height + 2 * Margin + Caption * Math.Max(1, look.Lines.Count);
        using var card = new SKBitmap(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var c = new SKCanvas(card))
        {
            using var back = new SKPaint
            {
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                    [new SKColor(0xFF, 0x9A, 0xCD), new SKColor(0x8E, 0x4F, 0xD8)], SKShaderTileMode.Clamp),
            };
            c.DrawRect(0, 0, w, h, back);
            var photo = new SKRect(Margin, Margin, Margin + src.Width, Margin + src.Height);
            using var rim = new SKPaint { Color = SKColors.White, IsAntialias = true };
            var outer = photo;
            outer.Inflate(Rim, Rim);
            c.DrawRoundRect(outer, 26, 26, rim);
            c.Save();
            c.ClipRoundRect(new SKRoundRect(photo, 18, 18), antialias: true);
            c.DrawBitmap(frame, src, photo);
            c.Restore();
            using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold) ?? SKTypeface.Default, 40);
            using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
            // The first baseline lies 22 + 48 = 70 pixels below the photo.
            float y = photo.Bottom + Margin / 2f + Caption * 0.75f;
            foreach (var line in look.Lines)
            {
                c.DrawText(line, w / 2f, y, SKTextAlign.Center, font, ink);
                y += Caption;
            }
        }
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var data = card.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>A window frame read back (RGBA, premultiplied, top row first) as a bitmap.</summary>
    public static SKBitmap FromPixels(byte[] rgba, int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // The smaller length keeps the copy inside both the array and the bitmap's four bytes per
        // pixel.
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), Math.Min(rgba.Length, width * height * 4));
        return bitmap;
    }
}
