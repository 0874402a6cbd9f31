/*
 * Feeds the same pointer position to painter and checker while the button is held, so the progress
 * shown comes from struck sample points, not canvas pixels.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>The scratch card on the studio's painter.</summary>
public sealed class Earse2Controller : Behaviour
{
    public SceneObject? proBar;
    public TextLabel? proTex;
    public Painter? painter;
    public PainterProgressChecker? proChecker;

    protected override void Update()
    {
        if (painter?.renderTexture is not { } rt || proChecker == null) return;
        if (Input.GetMouseButton(0))
        {
            var at = Input.MousePosition;
            painter.Drawing(at, Camera.Main, rt, drawOutside: true, posIsInRectangle: false);
            proChecker.Drawing(at);
            ProgressReadout.Show(proBar, proTex, proChecker.Progress);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            painter.EndDraw();
            proChecker.EndDraw();
        }
    }

    public void OnClickReset()
    {
        if (painter == null || proChecker == null) return;
        // Must come before ShowScribbleComplete: with erasing on, that call clears the canvas to
        // transparent; with it off, it copies the source picture, if any, back in.
        painter.isErase = false;
        painter.ShowScribbleComplete();
        proChecker.Reset();
        painter.isErase = true;
        ProgressReadout.Clear(proBar, proTex);
    }
}
