/*
 * Takes painter and checker from its own object at start and gives both the same pointer position
 * while the button is held; if either is missing, input and reset do nothing.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>A scratch card: the held pointer erases the painter's canvas and strikes off the checker's points.</summary>
public sealed class EarseController : Behaviour
{
    public SceneObject? proBar;
    public TextLabel? proTex;
    public RenderTexturePainter? _painter;
    public PaintCompleteChecker? _completeChecker;

    protected override void Start()
    {
        _painter = GetComponent<RenderTexturePainter>();
        _completeChecker = GetComponent<PaintCompleteChecker>();
    }

    protected override void Update()
    {
        if (_painter == null || _completeChecker == null) return;
        if (Input.GetMouseButton(0))
        {
            var at = Input.MousePosition;
            _painter.Drawing(at, Camera.Main, true);
            // The first call of a stroke only sets its starting point, so a press without movement
            // leaves progress unchanged.
            _completeChecker.Drawing(at);
            ProgressReadout.Show(proBar, proTex, _completeChecker.Progress);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            _painter.EndDraw();
            // Without this the next press would be joined to this stroke's last point, striking
            // points in between.
            _completeChecker.EndDraw();
        }
    }

    public void OnClickReset()
    {
        if (_painter == null || _completeChecker == null) return;
        _painter.isErase = false;
        _painter.ShowScribbleComplete();
        _completeChecker.Reset();
        _painter.isErase = true;
        ProgressReadout.Clear(proBar, proTex);
    }
}
