/*
 * Tests points against and overlaps desktop rectangles whose right and bottom edges are exclusive.
 */
namespace RunwayRivals.Desktop.Windowing;

/// <summary>A rectangle of the desktop in pixels, origin top-left.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;

    public ScreenArea Intersect(ScreenArea o)
    {
        int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
        int x1 = Math.Min(X + Width, o.X + o.Width), y1 = Math.Min(Y + Height, o.Y + o.Height);
        // Disjoint areas get size 0, not a negative one: X 0 to 10 against 20 to 30 gives 10 - 20,
        // clamped to 0.
        return new ScreenArea(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
