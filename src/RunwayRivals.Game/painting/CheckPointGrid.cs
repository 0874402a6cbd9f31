using System.Numerics;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Strikes points off a list by probes of one radius without scanning the whole list each probe:
/// the points sit in square cells as wide as the radius, so a probe looks at nine cells at most.
/// Struck points are only marked; <see cref="Flush"/> removes them from the list in one pass, so the
/// remaining points keep their order and the list ends exactly as a linear scan per probe leaves it.
/// </summary>
public sealed class CheckPointGrid
{
    private readonly List<Vector2> _points;
    private readonly Dictionary<long, List<int>> _cells = new();
    private bool[] _struck = Array.Empty<bool>();
    private float _cell;
    private int _struckCount;
    private bool _built;

    public CheckPointGrid(List<Vector2> points) => _points = points;

    /// <summary>Points not yet struck off (those marked but not flushed count as gone).</summary>
    public int Remaining => _points.Count - _struckCount;

    /// <summary>The rule both the grid and the plain scan use, so they agree to the last bit.</summary>
    public static bool IsHit(Vector2 point, Vector2 centre, float radius) => Vector2.Distance(point, centre) < radius;

    /// <summary>The plain scan: every point closer than the radius leaves the list, the rest keep their order.</summary>
    public static int StrikeLinear(List<Vector2> points, Vector2 centre, float radius) =>
        points.RemoveAll(p => IsHit(p, centre, radius));

    public void Strike(Vector2 centre, float radius)
    {
        if (!(radius > 0)) return;
        if (!_built || radius != _cell) Build(radius);
        int x0 = CellOf(centre.X - radius), x1 = CellOf(centre.X + radius);
        int y0 = CellOf(centre.Y - radius), y1 = CellOf(centre.Y + radius);
        for (int cx = x0; cx <= x1; cx++)
            for (int cy = y0; cy <= y1; cy++)
            {
                if (!_cells.TryGetValue(Key(cx, cy), out var cell)) continue;
                foreach (int i in cell)
                {
                    if (_struck[i] || !IsHit(_points[i], centre, radius)) continue;
                    _struck[i] = true;
                    _struckCount++;
                }
            }
    }

    /// <summary>Removes the marked points from the list; the grid is rebuilt on the next probe.</summary>
    public void Flush()
    {
        if (_struckCount > 0)
        {
            int w = 0;
            for (int i = 0; i < _points.Count; i++)
                if (!_struck[i]) _points[w++] = _points[i];
            _points.RemoveRange(w, _points.Count - w);
            _struckCount = 0;
        }
        Invalidate();
    }

    /// <summary>The list changed from outside (a reset or a restored point): index it again when next probed.</summary>
    public void Invalidate()
    {
        _built = false;
        _struckCount = 0;
    }

    private void Build(float radius)
    {
        if (_struckCount > 0) Flush();
        _cell = radius;
        _cells.Clear();
        if (_struck.Length < _points.Count) _struck = new bool[_points.Count];
        else Array.Clear(_struck);
        for (int i = 0; i < _points.Count; i++)
        {
            long k = Key(CellOf(_points[i].X), CellOf(_points[i].Y));
            if (!_cells.TryGetValue(k, out var cell)) _cells[k] = cell = new List<int>();
            cell.Add(i);
        }
        _built = true;
    }

    private int CellOf(float v) => (int)MathF.Floor(v / _cell);

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}
