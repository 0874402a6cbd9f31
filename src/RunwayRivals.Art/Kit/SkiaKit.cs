using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace RunwayRivals.Art.Kit;

/// <summary>Drawing plumbing shared by the picture makers: surfaces, cropping, pixel conversion, paints.</summary>
internal static class SkiaKit
{
    /// <summary>Draws on a premultiplied surface and reads it back as straight RGBA8.</summary>
    public static byte[] Draw(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = Surface(width, height, draw);
        return ReadStraight(surface, 0, 0, width, height);
    }

    private static SKSurface Surface(int width, int height, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var surface = SKSurface.Create(info) ?? throw new InvalidOperationException($"cannot make a {width}x{height} surface");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return surface;
    }

    /// <summary>A rectangle of the surface as straight RGBA8.</summary>
    private static byte[] ReadStraight(SKSurface surface, int x, int y, int width, int height)
    {
        var outInfo = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[width * height * 4];
        var handle = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(outInfo, handle.AddrOfPinnedObject(), width * 4, x, y))
                throw new InvalidOperationException("reading pixels back failed");
        }
        finally { handle.Free(); }
        return bytes;
    }

    /// <summary>A whole picture (interface pieces, icons, backgrounds).</summary>
    public static ArtImage Image(int width, int height, Action<SKCanvas> draw, float ppu = 100f, Vector4 border = default, bool repeat = false) =>
        new(width, height, Draw(width, height, draw), new Vector2(0.5f, 0.5f), ppu, border) { Repeat = repeat };

    /// <summary>
    /// A layer of the model frame: drawn in frame pixels inside <paramref name="work"/>, cropped to what was
    /// painted, with the pivot at the frame's centre so every layer lines up at one position.
    /// </summary>
    public static ArtImage FrameLayer(SKRectI work, Action<SKCanvas> draw)
    {
        // the work area is most of the frame and the layer a small part of it: only the painted
        // rectangle leaves the surface, so no frame-sized buffer is made for each layer
        using var surface = Surface(work.Width, work.Height, c => { c.Translate(-work.Left, -work.Top); draw(c); });
        using var pixmap = surface.PeekPixels();
        // premultiplying leaves alpha as it is, so the surface's own alpha tells what was painted
        if (PaintedBounds(pixmap.GetPixelSpan(), work.Width, work.Height, pixmap.RowBytes) is not var (x0, y0, cw, ch))
            return ArtImage.Empty();
        var px = ReadStraight(surface, x0, y0, cw, ch);
        return Cropped(px, cw, ch, work.Left + x0, work.Top + y0, ModelFrame.PivotX, ModelFrame.PivotY, ModelFrame.PixelsPerUnit);
    }

    /// <summary>Crops to the painted pixels; the pivot stays on the given point (in the source's outer frame).</summary>
    public static ArtImage CropAround(byte[] px, int w, int h, int offX, int offY, float pivotX, float pivotY, float ppu)
    {
        if (PaintedBounds(px, w, h, w * 4) is not var (x0, y0, cw, ch)) return ArtImage.Empty();
        var outPx = new byte[cw * ch * 4];
        for (int y = 0; y < ch; y++)
            Buffer.BlockCopy(px, ((y0 + y) * w + x0) * 4, outPx, y * cw * 4, cw * 4);
        return Cropped(outPx, cw, ch, offX + x0, offY + y0, pivotX, pivotY, ppu);
    }

    private static ArtImage Cropped(byte[] px, int cw, int ch, float left, float top, float pivotX, float pivotY, float ppu) =>
        new(cw, ch, px, new Vector2((pivotX - left) / cw, (top + ch - pivotY) / ch), ppu);

    /// <summary>The smallest rectangle holding every pixel with some alpha, or null when none has any.</summary>
    private static (int X, int Y, int Width, int Height)? PaintedBounds(ReadOnlySpan<byte> px, int w, int h, int rowBytes)
    {
        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (int y = 0; y < h; y++)
        {
            var row = px.Slice(y * rowBytes, w * 4);
            for (int x = 0; x < w; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                if (y > y1) y1 = y;
            }
        }
        return x1 < 0 ? null : (x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Vertical(SKColor top, SKColor bottom, float y0, float y1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0), new SKPoint(0, y1), new[] { top, bottom }, SKShaderTileMode.Clamp),
    };

    public static SKPaint Horizontal(SKColor left, SKColor right, float x0, float x1) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(x0, 0), new SKPoint(x1, 0), new[] { left, right }, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint c, float r, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(c, Math.Max(r, 0.5f), new[] { inner, outer }, SKShaderTileMode.Clamp),
    };

    /// <summary>Side shading across a shape: darker edges, light centre, a soft highlight left of centre.</summary>
    public static SKPaint Shade(SKColor baseColor, float x0, float x1, float dark = 0.8f, float light = 1.12f) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(x0, 0), new SKPoint(x1, 0),
            new[] { Mul(baseColor, dark), Mul(baseColor, light), baseColor, Mul(baseColor, dark * 0.95f) },
            new[] { 0f, 0.35f, 0.62f, 1f }, SKShaderTileMode.Clamp),
    };

    public static SKPaint Blur(SKColor c, float sigma) => new()
    {
        Color = c, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    public static SKColor Mul(SKColor c, float f) => new(
        (byte)Math.Clamp(c.Red * f, 0, 255), (byte)Math.Clamp(c.Green * f, 0, 255), (byte)Math.Clamp(c.Blue * f, 0, 255), c.Alpha);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(a * 255f, 0, 255));

    public static SKColor Hsv(float h, float s, float v, float a = 1f) => SKColor.FromHsv(((h % 360) + 360) % 360, s * 100, v * 100, (byte)(a * 255));

    /// <summary>Lighter version for highlights.</summary>
    public static SKColor Light(SKColor c, float t = 0.45f) => Mix(c, SKColors.White, t);

    public static SKColor Dark(SKColor c, float t = 0.35f) => Mix(c, new SKColor(40, 20, 50), t);

    /// <summary>Four-point sparkle star.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(x, y - r);
        p.QuadTo(x + r * 0.18f, y - r * 0.18f, x + r, y);
        p.QuadTo(x + r * 0.18f, y + r * 0.18f, x, y + r);
        p.QuadTo(x - r * 0.18f, y + r * 0.18f, x - r, y);
        p.QuadTo(x - r * 0.18f, y - r * 0.18f, x, y - r);
        p.Close();
        using var glow = Blur(Alpha(color, 0.55f), r * 0.35f);
        c.DrawCircle(x, y, r * 0.35f, glow);
        using var f = Fill(color);
        c.DrawPath(p, f);
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotDeg = -90)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotDeg + i * 180f / points) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        var p = new SKPath();
        float s = size;
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy + s * 0.05f, cx - s * 0.9f, cy - s * 0.95f, cx, cy - s * 0.35f);
        p.CubicTo(cx + s * 0.9f, cy - s * 0.95f, cx + s * 1.3f, cy + s * 0.05f, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    /// <summary>Diamond gem (cut stone seen from the front).</summary>
    public static void Gem(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var body = new SKPath();
        body.MoveTo(cx - r, cy - r * 0.25f);
        body.LineTo(cx - r * 0.55f, cy - r * 0.75f);
        body.LineTo(cx + r * 0.55f, cy - r * 0.75f);
        body.LineTo(cx + r, cy - r * 0.25f);
        body.LineTo(cx, cy + r * 0.95f);
        body.Close();
        using var fill = Vertical(Light(color, 0.35f), Dark(color, 0.25f), cy - r, cy + r);
        c.DrawPath(body, fill);
        using var facet = Fill(Alpha(SKColors.White, 0.45f));
        using var top = new SKPath();
        top.MoveTo(cx - r, cy - r * 0.25f);
        top.LineTo(cx - r * 0.55f, cy - r * 0.75f);
        top.LineTo(cx + r * 0.55f, cy - r * 0.75f);
        top.LineTo(cx + r, cy - r * 0.25f);
        top.Close();
        c.DrawPath(top, facet);
        using var line = Stroke(Alpha(Dark(color, 0.5f), 0.9f), Math.Max(1f, r * 0.07f));
        c.DrawLine(cx - r * 0.35f, cy - r * 0.25f, cx, cy + r * 0.95f, line);
        c.DrawLine(cx + r * 0.35f, cy - r * 0.25f, cx, cy + r * 0.95f, line);
        c.DrawLine(cx - r, cy - r * 0.25f, cx + r, cy - r * 0.25f, line);
        c.DrawPath(body, line);
        using var shine = Fill(Alpha(SKColors.White, 0.85f));
        c.DrawOval(cx - r * 0.45f, cy - r * 0.48f, r * 0.18f, r * 0.1f, shine);
    }

    private static readonly Lazy<SKTypeface> LazyBoldFace = new(() => SKFontManager.Default.MatchFamily("DejaVu Sans", SKFontStyle.Bold)
        ?? SKTypeface.FromFamilyName(null, SKFontStyle.Bold) ?? SKTypeface.Default);

    /// <summary>A bold system face for the few labels drawn into pictures (no font files ship with the game).</summary>
    public static SKTypeface BoldFace => LazyBoldFace.Value;

    /// <summary>Centred bold text with a dark outline, as the game's labels look.</summary>
    public static void Label(SKCanvas c, string text, float cx, float baseline, float size, SKColor fill, SKColor outline, float outlineWidth = 0)
    {
        using var font = new SKFont(BoldFace, size);
        float w = font.MeasureText(text);
        if (outlineWidth > 0)
        {
            using var o = new SKPaint { Color = outline, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outlineWidth, StrokeJoin = SKStrokeJoin.Round };
            c.DrawText(text, cx - w / 2, baseline, font, o);
        }
        using var f = Fill(fill);
        c.DrawText(text, cx - w / 2, baseline, font, f);
    }
}
