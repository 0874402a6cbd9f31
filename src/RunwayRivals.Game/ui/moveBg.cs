/*
 * Shifts the image's UV rectangle each frame by _x and _y, in texture widths and heights per
 * second.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>Scrolls a raw image's texture endlessly.</summary>
public sealed class moveBg : Behaviour
{
    public RawImage? _img;
    public float _x;
    public float _y;

    protected override void Update()
    {
        if (_img == null) return;
        var r = _img.UvRect;
        float dt = Time.DeltaTime;
        // The remainder keeps offsets small: 0.98 + 0.05 wraps to 0.03.
        float x = (r.X + _x * dt) % 1f, y = (r.Y + _y * dt) % 1f;
        _img.UvRect = r with { X = x, Y = y };
    }
}
