using SkiaSharp;

namespace RunwayRivals.Art.Pictures;

/// <summary>
/// How flat cloth lies on a skirt that flares: a print laid out on a flat panel (frame pixels, centred on her)
/// is carried out to the skirt's width at every height, so its columns fan out with the flare, and each row
/// rises toward the sides as a ring round the skirt seen from a little above. The hem rises the same way.
/// </summary>
internal sealed class SkirtDrape
{
    private const float Cx = BodyShape.Cx;
    /// <summary>How far a ring's sides rise, per pixel the skirt has widened since the waist.</summary>
    private const float Rise = 0.09f;
    private readonly Func<float, float> _half;
    private readonly float _top, _waistHalf;

    /// <summary>The flat panel's half width: the skirt's a little above halfway down, so most motifs keep their spacing.</summary>
    public float PanelHalf { get; }

    public SkirtDrape(Func<float, float> half, float top, float hem)
    {
        _half = half;
        _top = top;
        _waistHalf = half(top);
        PanelHalf = Math.Max(half(top + (hem - top) * 0.45f), 1);
    }

    /// <summary>How far the sides of the ring at this height stand above its middle.</summary>
    public float SideRise(float y) => Rise * Math.Max(0, _half(y) - _waistHalf);

    /// <summary>The panel's point (x across it, y down it) on the skirt.</summary>
    public SKPoint Map(float x, float y)
    {
        float u = Math.Clamp((x - Cx) / PanelHalf, -1.2f, 1.2f);
        return new SKPoint(Cx + (x - Cx) * _half(y) / PanelHalf, y - SideRise(y) * u * u);
    }

    /// <summary>
    /// How much larger a motif printed here looks than on the flat panel: gathered smaller toward the waist,
    /// a little larger where the skirt spreads, never so far that it crowds or swells.
    /// </summary>
    public float Spread(float y) => Math.Clamp(0.5f + 0.5f * _half(y) / PanelHalf, 0.7f, 1.15f);

    /// <summary>The lean, in degrees, of the panel's upright through this point once it lies on the skirt.</summary>
    public float Lean(float x, float y)
    {
        var a = Map(x, y - 4);
        var b = Map(x, y + 4);
        return -MathF.Atan2(b.X - a.X, b.Y - a.Y) * 180 / MathF.PI;
    }

    /// <summary>The panel's rectangle on the skirt: its sides follow the fan, its top and bottom the rings.</summary>
    public SKPath Patch(float x0, float y0, float x1, float y1)
    {
        var p = new SKPath();
        const int across = 12, down = 8;
        p.MoveTo(Map(x0, y0));
        for (int i = 1; i <= across; i++) p.LineTo(Map(x0 + (x1 - x0) * i / across, y0));
        for (int i = 1; i <= down; i++) p.LineTo(Map(x1, y0 + (y1 - y0) * i / down));
        for (int i = across - 1; i >= 0; i--) p.LineTo(Map(x0 + (x1 - x0) * i / across, y1));
        for (int i = down - 1; i > 0; i--) p.LineTo(Map(x0, y0 + (y1 - y0) * i / down));
        p.Close();
        return p;
    }

    /// <summary>A line on the panel, through points given in order, carried onto the skirt.</summary>
    public SKPath Line(IReadOnlyList<SKPoint> points)
    {
        var p = new SKPath();
        if (points.Count == 0) return p;
        p.MoveTo(Map(points[0].X, points[0].Y));
        for (int i = 1; i < points.Count; i++)
        {
            SKPoint a = points[i - 1], b = points[i];
            // long straight runs bend on the skirt, so they are walked in short steps
            int steps = Math.Max(1, (int)(SKPoint.Distance(a, b) / 12));
            for (int k = 1; k <= steps; k++) p.LineTo(Map(a.X + (b.X - a.X) * k / steps, a.Y + (b.Y - a.Y) * k / steps));
        }
        return p;
    }
}
