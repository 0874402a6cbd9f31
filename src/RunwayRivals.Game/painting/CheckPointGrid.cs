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
    // the points' indices sorted by cell: cell k holds _items[_start[k] .. _start[k + 1])
    private int[] _start = Array.Empty<int>();
    private int[] _items = Array.Empty<int>();
    private bool[] _struck = Array.Empty<bool>();
    private float _radius, _cell, _minX, _minY;
    private int _cols, _rows;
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
        if (!_built || radius != _radius) Build(radius);
        if (_cols == 0) return;
        int x0 = Col(centre.X - radius), x1 = Col(centre.X + radius);
        int y0 = Row(centre.Y - radius), y1 = Row(centre.Y + radius);
        for (int cy = y0; cy <= y1; cy++)
            for (int cx = x0; cx <= x1; cx++)
            {
                int k = cy * _cols + cx;
                for (int n = _start[k], end = _start[k + 1]; n < end; n++)
                {
                    int i = _items[n];
                    if (_struck[i] || !IsHit(_points[i], centre, radius)) continue;
                    _struck[i] = true;
                    _struckCount++;
                }
            }
    }

    /// <summary>Removes the marked points from the list in one pass; the grid is rebuilt on the next probe.</summary>
    public void Flush()
    {
        if (_struckCount > 0)
        {
            int w = 0;
            for (int i = 0; i < _points.Count; i++)
                if (!_struck[i]) _points[w++] = _points[i];
            _points.RemoveRange(w, _points.Count - w);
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
        int n = _points.Count;
        _radius = _cell = radius;
        if (_struck.Length < n) _struck = new bool[n];
        else Array.Clear(_struck);
        _built = true;
        _cols = _rows = 0;
        if (n == 0) return;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var p in _points)
        {
            minX = MathF.Min(minX, p.X); minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X); maxY = MathF.Max(maxY, p.Y);
        }
        _minX = minX;
        _minY = minY;
        // wider cells than the radius are still correct (a probe looks at every cell its circle's box touches); they keep the table small
        while ((double)((int)((maxX - minX) / _cell) + 1) * ((int)((maxY - minY) / _cell) + 1) > 4.0 * n + 64) _cell *= 2;
        _cols = (int)((maxX - minX) / _cell) + 1;
        _rows = (int)((maxY - minY) / _cell) + 1;
        int cells = _cols * _rows;
        if (_start.Length < cells + 1) _start = new int[cells + 1];
        else Array.Clear(_start, 0, cells + 1);
        if (_items.Length < n) _items = new int[n];
        foreach (var p in _points) _start[CellOf(p) + 1]++;
        for (int k = 0; k < cells; k++) _start[k + 1] += _start[k];
        var fill = new int[cells];
        for (int i = 0; i < n; i++)
        {
            int k = CellOf(_points[i]);
            _items[_start[k] + fill[k]++] = i;
        }
    }

    private int CellOf(Vector2 p) => Row(p.Y) * _cols + Col(p.X);

    private int Col(float x) => Math.Clamp((int)MathF.Floor((x - _minX) / _cell), 0, _cols - 1);

    private int Row(float y) => Math.Clamp((int)MathF.Floor((y - _minY) / _cell), 0, _rows - 1);
}
