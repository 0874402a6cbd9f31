using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Copies of one canvas taken before each stroke, so the last strokes can be taken back. The copies
/// are render textures on the same graphics device as the canvas, so on the GPU nothing is read back.
/// </summary>
public sealed class StrokeHistory
{
    public const int DefaultDepth = 10;

    private readonly List<RenderTexture> _kept = new();
    private RenderTexture? _pending;

    public StrokeHistory(int depth = DefaultDepth) => Depth = Math.Max(1, depth);

    public int Depth { get; }

    /// <summary>Strokes that can be taken back.</summary>
    public int Count => _kept.Count;

    /// <summary>Copies the canvas as it is before a stroke; <see cref="Commit"/> keeps the copy once the stroke painted.</summary>
    public void Begin(IGraphicsDevice device, RenderTexture canvas)
    {
        if (_pending == null || _pending.Width != canvas.Width || _pending.Height != canvas.Height)
        {
            _pending?.Release();
            _pending = new RenderTexture(canvas.Width, canvas.Height, "StrokeHistory");
        }
        device.Blit(canvas, _pending);
    }

    public void Commit()
    {
        if (_pending == null) return;
        _kept.Add(_pending);
        _pending = null;
        if (_kept.Count <= Depth) return;
        // the oldest copy becomes the next stroke's
        _pending = _kept[0];
        _kept.RemoveAt(0);
    }

    /// <summary>Puts the canvas back as it was before the last kept stroke; false when there is none.</summary>
    public bool Undo(IGraphicsDevice device, RenderTexture canvas)
    {
        if (_kept.Count == 0) return false;
        var last = _kept[^1];
        _kept.RemoveAt(_kept.Count - 1);
        device.Blit(last, canvas);
        _pending?.Release();
        _pending = last;
        return true;
    }

    /// <summary>Forgets every stroke (the canvas was wiped another way); the copies are released.</summary>
    public void Clear()
    {
        foreach (var t in _kept) t.Release();
        _kept.Clear();
        _pending?.Release();
        _pending = null;
    }
}
