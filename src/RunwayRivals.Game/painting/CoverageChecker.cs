using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Estimates how much of a picture has been painted over without reading pixels back: the sample
/// points of a stored set that a stroke passes well over are struck off, and progress is the share
/// gone. The two painter families differ only in where the strike size comes from.
/// </summary>
public abstract class CoverageChecker<TData> : Behaviour where TData : CheckPointSet, new()
{
    public TData? checkData;
    public bool canResetData = true;

    protected bool m_isDown;
    protected Vector3 m_prevMousePosition;
    protected Vector2 m_lerpSize;
    protected int m_totalCount;
    protected List<Vector2> m_checkPoints = new();
    protected List<Vector2> m_removePoints = new();
    private CheckPointGrid _grid = null!;

    protected CheckPointGrid Grid => _grid ??= new CheckPointGrid(m_checkPoints);

    /// <summary>1 − points left ÷ points at the last reset.</summary>
    public float Progress => m_totalCount == 0 ? 0f : 1f - Grid.Remaining / (float)m_totalCount;

    /// <summary>The points not yet struck off, in their stored order.</summary>
    public IReadOnlyList<Vector2> CheckPoints
    {
        get
        {
            Grid.Flush();
            return m_checkPoints;
        }
    }

    public int TotalCount => m_totalCount;
    public Vector2 LerpSize => m_lerpSize;

    protected override void Start()
    {
        FindPainter();
        Reset();
    }

    protected abstract void FindPainter();

    /// <summary>Half a stamp in local units, or null while there is no painter or pen.</summary>
    protected abstract Vector2? StrikeSize();

    /// <summary>A quarter stamp in texture pixels, or null while there is no pen.</summary>
    protected abstract Vector2? SamplingStride(ITexture pen, float brushScale);

    public void Reset()
    {
        if (checkData != null)
        {
            Grid.Flush();
            m_totalCount = checkData.checkPoints.Count;
            m_checkPoints = canResetData ? new List<Vector2>(checkData.checkPoints) : checkData.checkPoints;
            m_removePoints = new List<Vector2>();
            _grid = new CheckPointGrid(m_checkPoints);
        }
        if (StrikeSize() is { } half) m_lerpSize = half;
    }

    /// <summary>A new sample set from the opaque pixels of a picture (alpha above <paramref name="minAlpha"/>), then a reset.</summary>
    public TData SetDataByTexture(Texture2D picture, ITexture pen, float brushScale, byte minAlpha)
    {
        var stride = SamplingStride(pen, brushScale) ?? Vector2.Zero;
        int gx = (int)stride.X, gy = (int)stride.Y;
        // a stride under one pixel would divide by zero: the stamp is too small to sample under
        if (gx < 1 || gy < 1) throw new ArgumentOutOfRangeException(nameof(brushScale), "a quarter stamp must be at least one texture pixel");
        var data = new TData { gridSize = new Vector2(gx, gy) };
        int w = picture.Width, h = picture.Height;
        var px = picture.Pixels;
        for (int row = 0; row < h; row++)
        {
            // pixels are stored top row first; the set walks rows from the bottom
            int line = (h - 1 - row) * w * 4;
            for (int col = 0; col < w; col++)
            {
                if (px[line + col * 4 + 3] > minAlpha && col % gx == 0 && row % gy == 0)
                    data.checkPoints.Add(new Vector2((col - w / 2) * 0.01f, (row - h / 2) * 0.01f));
            }
        }
        checkData = data;
        Reset();
        return data;
    }

    public void Drawing(Vector3 screen, Camera? camera = null)
    {
        camera ??= Camera.Main;
        if (camera == null) return;
        var local = ToLocal(camera.ScreenToWorldPoint(screen));
        if (!m_isDown)
        {
            m_prevMousePosition = local;
            m_isDown = true;
        }
        LerpDraw(local, m_prevMousePosition);
        m_prevMousePosition = local;
    }

    /// <summary>Struck points leave the list when it is next read (or at a reset), not at every stroke's end.</summary>
    public void EndDraw() => m_isDown = false;

    /// <summary>Probes half a stamp apart from the previous point towards the current one.</summary>
    public void LerpDraw(Vector3 current, Vector3 previous)
    {
        var delta = new Vector2(current.X - previous.X, current.Y - previous.Y);
        float d = delta.Length();
        if (!(d > 0)) return;
        float s = MathF.Min(m_lerpSize.X, m_lerpSize.Y);
        // a zero step would never reach the end of the segment
        if (!(s > 0)) return;
        float r = 0.75f * s;
        var from = new Vector2(previous.X, previous.Y);
        for (int k = 0; ; k++)
        {
            float t = k * s;
            if (!(t < d)) break;
            Grid.Strike(from + t / d * delta, r);
        }
    }

    /// <summary>Strikes off the points under one stamp into the undo list, or with <paramref name="isReverse"/> brings them back.</summary>
    public void ClickDraw(Vector3 screen, Camera? camera = null, bool isReverse = false)
    {
        camera ??= Camera.Main;
        if (camera == null) return;
        var local = ToLocal(camera.ScreenToWorldPoint(screen));
        var at = new Vector2(local.X, local.Y);
        float r = 0.75f * MathF.Min(m_lerpSize.X, m_lerpSize.Y);
        Grid.Flush();
        var from = isReverse ? m_removePoints : m_checkPoints;
        var to = isReverse ? m_checkPoints : m_removePoints;
        foreach (var p in from)
            if (CheckPointGrid.IsHit(p, at, r)) to.Add(p);
        from.RemoveAll(p => CheckPointGrid.IsHit(p, at, r));
        Grid.Invalidate();
    }

    private Vector3 ToLocal(Vector3 world)
    {
        var l = SceneObject.InverseTransformPoint(new Vector2(world.X, world.Y));
        return new Vector3(l.X, l.Y, 0);
    }
}
