using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Scribbling a picture in with one painter: each held frame paints the stroke mask, lays the picture
/// seen through it onto the canvas and clears the mask again.
/// </summary>
public sealed class ScribbleImage2Controller : Behaviour
{
    public Painter painter = null!;
    public Camera? _targetCamera;
    public bool _mouseIsDown;

    protected override void Start() => _targetCamera ??= Camera.Main;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) _mouseIsDown = true;
        if (_mouseIsDown && Input.GetMouseButton(0))
        {
            if (painter.renderTexture2 is not { } mask) return;
            painter.Drawing(Input.MousePosition, _targetCamera, mask, false);
            painter.DrawRT2OtherRT(mask, painter.renderTexture, painter.canvasMat2);
            painter.ClearCanvas(mask);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            _mouseIsDown = false;
            painter.EndDraw();
        }
    }

    public void ChangeScribbleTexture(ITexture texture) => painter.sourceTex = texture;
}
