/*
 * Turns the raw vertices of a DrawList into numbers that tests can compare with the rectangles and
 * colours they expect. Callers pick an item out of the list and pass it with that same list, since
 * an item holds only indexes into it. Tex and SpriteOf make named textures, by which an item can
 * be found again.
 */
using System.Numerics;

namespace RunwayRivals.Engine.Tests.Graphics;

/// <summary>Reads back what a draw list covers: triangle areas, bounds and colours per item.</summary>
internal static class DrawListProbe
{
    /// <summary>
    /// Takes each three vertices as a triangle and adds half the absolute cross product, so the
    /// winding does not matter but overlapping triangles count twice. A 400 x 100 quad gives 20000
    /// + 20000 = 40000.
    /// </summary>
    public static float Area(DrawList list, in DrawItem item)
    {
        var v = list.Vertices.Slice(item.First, item.Count);
        float area = 0;
        for (int i = 0; i + 2 < v.Length; i += 3)
        {
            var a = v[i].Position; var b = v[i + 1].Position; var c = v[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    /// <summary>
    /// The smallest rectangle around the item's vertices, before any clip is applied. The item must
    /// have vertices: with none, the starting extremes would be returned.
    /// </summary>
    public static RectF Bounds(DrawList list, in DrawItem item)
    {
        var v = list.Vertices.Slice(item.First, item.Count);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in v)
        {
            x0 = MathF.Min(x0, p.Position.X); y0 = MathF.Min(y0, p.Position.Y);
            x1 = MathF.Max(x1, p.Position.X); y1 = MathF.Max(y1, p.Position.Y);
        }
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Alpha is the top byte of the packed colour, read from the first vertex only.
    /// </summary>
    public static float Alpha(DrawList list, in DrawItem item) => (list.Vertices[item.First].Color >> 24) / 255f;

    /// <summary>
    /// For a text item First is an index into Texts, not into Vertices, so the kind decides where
    /// to look.
    /// </summary>
    public static Color ColorOf(DrawList list, in DrawItem item) =>
        FromRgba(item.Kind == DrawItemKind.Text ? list.Texts[item.First].Color : list.Vertices[item.First].Color);

    /// <summary>
    /// Red sits in the lowest byte and alpha in the highest: 0xFF0000FF is opaque red.
    /// </summary>
    public static Color FromRgba(uint c) => Color.FromBytes((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));

    /// <summary>Items one per drawn thing: each image below has its own texture, so batches never merge them.</summary>
    public static Texture2D Tex(string name) => new(2, 2, name: name);

    public static Sprite SpriteOf(string name, int w = 2, int h = 2, Vector4 border = default) =>
        new(name, new Texture2D(w, h, name: name), border: border);
}
