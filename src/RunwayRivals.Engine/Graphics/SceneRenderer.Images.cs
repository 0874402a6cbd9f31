using System.Numerics;

namespace RunwayRivals.Engine.Graphics;

public sealed partial class SceneRenderer
{
    private void DrawImage(Image img, in Matrix3x2 m, float alpha)
    {
        var tint = TintOf(img, out var swap);
        var sprite = swap ?? img.Sprite;
        var color = img.Color * tint;
        color = color.WithAlpha(color.A * alpha);
        if (color.A <= 0.001f) return;
        uint rgba = color.ToRgba32();
        var r = img.SceneObject.LocalRect;
        if (r.Width <= 0 || r.Height <= 0) return;
        var tex = sprite?.Texture;
        var uv = SpriteUv(sprite);

        if (img.PreserveAspect && sprite != null && img.Type is ImageType.Simple or ImageType.Filled or ImageType.Tiled)
            r = FitAspect(r, sprite.Rect.Width / sprite.Rect.Height, img.SceneObject.Pivot);

        switch (img.Type)
        {
            case ImageType.Sliced when sprite != null && sprite.Border != Vector4.Zero:
                DrawSliced(tex, sprite, r, uv, m, rgba);
                break;
            case ImageType.Filled:
                DrawFilled(img, sprite, tex, r, uv, m, rgba);
                break;
            default:
                EmitRect(tex, r, uv, r, m, rgba);
                break;
        }
    }

    private void DrawRawImage(RawImage raw, in Matrix3x2 m, float alpha)
    {
        var color = raw.Color * TintOf(raw, out _);
        color = color.WithAlpha(color.A * alpha);
        if (color.A <= 0.001f) return;
        var r = raw.SceneObject.LocalRect;
        var u = raw.UvRect;
        // the rectangle's v runs up from the bottom; texture rows run down from the top
        var uv = new RectF(u.X, 1f - (u.Y + u.Height), u.Width, u.Height);
        EmitRect(raw.Texture, r, uv, r, m, color.ToRgba32());
    }

    private void DrawSprite(SpriteRenderer sr, in Matrix3x2 m)
    {
        var sprite = sr.Sprite!;
        var color = sr.Color;
        if (color.A <= 0.001f) return;
        var size = sprite.WorldSize;
        var r = new RectF(-sprite.Pivot.X * size.X, -sprite.Pivot.Y * size.Y, size.X, size.Y);
        var uv = SpriteUv(sprite);
        if (sr.FlipX) uv = new RectF(uv.XMax, uv.Y, -uv.Width, uv.Height);
        if (sr.FlipY) uv = new RectF(uv.X, uv.YMax, uv.Width, -uv.Height);
        EmitRect(sprite.Texture, r, uv, r, m, color.ToRgba32());
    }

    private void DrawParticles(ParticleSystem ps, in Matrix3x2 m, float alpha)
    {
        var sprite = ps.Sprite;
        var uv = SpriteUv(sprite);
        var tex = sprite?.Texture;
        var list = ps.Particles;
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i];
            float life = p.Life > 0 ? p.Age / p.Life : 1f;
            float fade = life > 0.7f ? (1f - life) / 0.3f : 1f;
            var c = p.Color.WithAlpha(p.Color.A * fade * alpha);
            if (c.A <= 0.001f) continue;
            float h = p.Size / 2f;
            var pm = Matrix3x2.CreateRotation(p.Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(p.Position) * m;
            var r = new RectF(-h, -h, p.Size, p.Size);
            EmitRect(tex, r, uv, r, pm, c.ToRgba32());
        }
    }

    /// <summary>The sprite's region in texture coordinates (v down); the whole texture without a sprite.</summary>
    private static RectF SpriteUv(Sprite? s)
    {
        if (s == null) return new RectF(0, 0, 1, 1);
        float tw = s.Texture.Width, th = s.Texture.Height;
        return new RectF(s.Rect.X / tw, s.Rect.Y / th, s.Rect.Width / tw, s.Rect.Height / th);
    }

    /// <summary>The largest rectangle of the given aspect inside <paramref name="r"/>, placed by the pivot.</summary>
    internal static RectF FitAspect(RectF r, float aspect, Vector2 pivot)
    {
        if (aspect <= 0 || float.IsNaN(aspect)) return r;
        float rectAspect = r.Width / r.Height;
        if (rectAspect > aspect)
        {
            float w = r.Height * aspect;
            return new RectF(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new RectF(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
    }

    /// <summary>
    /// The part <paramref name="part"/> of a picture that spans <paramref name="full"/> (local units, y up)
    /// with texture region <paramref name="uv"/> (v down, so the rectangle's top is the region's top).
    /// </summary>
    private void EmitRect(Texture2D? tex, RectF full, RectF uv, RectF part, in Matrix3x2 m, uint rgba)
    {
        if (part.Width <= 0 || part.Height <= 0) return;
        float u0 = uv.X + (part.X - full.X) / full.Width * uv.Width;
        float u1 = uv.X + (part.XMax - full.X) / full.Width * uv.Width;
        float vTop = uv.Y + (full.YMax - part.YMax) / full.Height * uv.Height;
        float vBottom = uv.Y + (full.YMax - part.Y) / full.Height * uv.Height;
        _list.AddQuad(tex,
            new DrawVertex(Vector2.Transform(new Vector2(part.X, part.YMax), m), new Vector2(u0, vTop), rgba),
            new DrawVertex(Vector2.Transform(new Vector2(part.XMax, part.YMax), m), new Vector2(u1, vTop), rgba),
            new DrawVertex(Vector2.Transform(new Vector2(part.XMax, part.Y), m), new Vector2(u1, vBottom), rgba),
            new DrawVertex(Vector2.Transform(new Vector2(part.X, part.Y), m), new Vector2(u0, vBottom), rgba));
    }

    private static DrawVertex Corner(Texture2D? tex, RectF full, RectF uv, Vector2 local, in Matrix3x2 m, uint rgba)
    {
        float u = uv.X + (local.X - full.X) / full.Width * uv.Width;
        float v = uv.Y + (full.YMax - local.Y) / full.Height * uv.Height;
        return new DrawVertex(Vector2.Transform(local, m), new Vector2(u, v), rgba);
    }

    /// <summary>Nine-slice: corners keep their size, edges stretch one way, the centre both.</summary>
    private void DrawSliced(Texture2D? tex, Sprite sprite, RectF r, RectF uv, in Matrix3x2 m, uint rgba)
    {
        var b = sprite.Border; // left, bottom, right, top in sprite pixels
        float unit = ReferencePixelsPerUnit / sprite.PixelsPerUnit;
        float l = b.X * unit, bo = b.Y * unit, ri = b.Z * unit, t = b.W * unit;
        if (l + ri > r.Width) { float k = r.Width / (l + ri); l *= k; ri *= k; }
        if (bo + t > r.Height) { float k = r.Height / (bo + t); bo *= k; t *= k; }
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        Span<float> xs = stackalloc float[] { r.X, r.X + l, r.XMax - ri, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + bo, r.YMax - t, r.YMax };
        Span<float> us = stackalloc float[] { uv.X, uv.X + b.X / tw, uv.XMax - b.Z / tw, uv.XMax };
        // v runs down: bottom row of the rectangle is the region's bottom
        Span<float> vs = stackalloc float[] { uv.YMax, uv.YMax - b.Y / th, uv.Y + b.W / th, uv.Y };
        for (int yi = 0; yi < 3; yi++)
        for (int xi = 0; xi < 3; xi++)
        {
            float x0 = xs[xi], x1 = xs[xi + 1], y0 = ys[yi], y1 = ys[yi + 1];
            if (x1 - x0 <= 0.0001f || y1 - y0 <= 0.0001f) continue;
            _list.AddQuad(tex,
                new DrawVertex(Vector2.Transform(new Vector2(x0, y1), m), new Vector2(us[xi], vs[yi + 1]), rgba),
                new DrawVertex(Vector2.Transform(new Vector2(x1, y1), m), new Vector2(us[xi + 1], vs[yi + 1]), rgba),
                new DrawVertex(Vector2.Transform(new Vector2(x1, y0), m), new Vector2(us[xi + 1], vs[yi]), rgba),
                new DrawVertex(Vector2.Transform(new Vector2(x0, y0), m), new Vector2(us[xi], vs[yi]), rgba));
        }
    }

    private void DrawFilled(Image img, Sprite? sprite, Texture2D? tex, RectF r, RectF uv, in Matrix3x2 m, uint rgba)
    {
        float f = img.FillAmount;
        if (f <= 0f) return;
        // a bar drawn from a nine-slice picture keeps its rounded ends at every fill instead of being cut off
        bool sliced = sprite != null && sprite.Border != Vector4.Zero;
        switch (img.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = r.Width * f;
                var part = img.FillOrigin == 1 ? new RectF(r.XMax - w, r.Y, w, r.Height) : new RectF(r.X, r.Y, w, r.Height);
                if (sliced) DrawSliced(tex, sprite!, part, uv, m, rgba);
                else EmitRect(tex, r, uv, part, m, rgba);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * f;
                var part = img.FillOrigin == 1 ? new RectF(r.X, r.YMax - h, r.Width, h) : new RectF(r.X, r.Y, r.Width, h);
                if (sliced) DrawSliced(tex, sprite!, part, uv, m, rgba);
                else EmitRect(tex, r, uv, part, m, rgba);
                break;
            }
            case FillMethod.Radial360:
                DrawRadial(img, tex, r, uv, m, rgba, f);
                break;
        }
    }

    /// <summary>
    /// A pie of the rectangle from the origin edge's middle, sweeping <paramref name="fill"/> of a turn.
    /// Angles are taken in the rectangle's normalised square, so each quarter of the fill is one
    /// quadrant whatever the aspect. Between two successive break angles (start, corners, end) the
    /// edge is straight, so a fan of triangles from the centre covers the pie exactly.
    /// </summary>
    private void DrawRadial(Image img, Texture2D? tex, RectF r, RectF uv, in Matrix3x2 m, uint rgba, float fill)
    {
        float start = img.FillOrigin switch { 1 => 0f, 2 => MathF.PI / 2, 3 => MathF.PI, _ => -MathF.PI / 2 };
        float dir = img.FillClockwise ? -1f : 1f;
        float sweep = fill * MathF.Tau;

        Span<float> breaks = stackalloc float[6];
        int n = 0;
        breaks[n++] = 0;
        for (int k = 0; k < 4; k++)
        {
            float corner = MathF.PI / 4 + k * MathF.PI / 2;
            float rel = (corner - start) * dir;
            rel -= MathF.Floor(rel / MathF.Tau) * MathF.Tau;
            if (rel > 1e-5f && rel < sweep - 1e-5f) breaks[n++] = rel;
        }
        breaks[n++] = sweep;
        var sorted = breaks[..n];
        sorted.Sort();

        var center = Corner(tex, r, uv, r.Center, m, rgba);
        var prev = Corner(tex, r, uv, Edge(r, start), m, rgba);
        for (int i = 1; i < n; i++)
        {
            var next = Corner(tex, r, uv, Edge(r, start + dir * sorted[i]), m, rgba);
            _list.AddTriangle(tex, center, prev, next);
            prev = next;
        }
    }

    /// <summary>Where a ray from the centre at this angle (in the normalised square) leaves the rectangle.</summary>
    private static Vector2 Edge(RectF r, float angle)
    {
        float cx = MathF.Cos(angle), cy = MathF.Sin(angle);
        float t = 0.5f / MathF.Max(MathF.Abs(cx), MathF.Abs(cy));
        return new Vector2(r.X + (0.5f + cx * t) * r.Width, r.Y + (0.5f + cy * t) * r.Height);
    }
}
