/*
 * Places its object once, at start: a routine waits frame by frame until a CameraViewportHandler
 * is live, then sets the world position to the chosen anchor plus the offset.
 */
using System.Collections;
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>Pins a world object to one of the screen's anchor points once the camera fitter exists.</summary>
public sealed class AnchorGameObject : Behaviour
{
    public AnchorType anchorType;
    public Vector3 anchorOffset;
    public bool executeInUpdate;

    protected override void Start() => StartRoutine(UpdateAnchorAsync());

    private IEnumerator UpdateAnchorAsync()
    {
        int waited = 0;
        while (CameraViewportHandler.Instance == null)
        {
            waited++;
            yield return Wait.EndOfFrame;
        }
        // Zero means the handler was already there on the first check, so nothing is logged.
        if (waited > 0)
            Log.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "CameraAnchor found CameraFit instance after waiting {0} frame(s). You might want to check that CameraFit has an earlie execution order.", waited));
        UpdateAnchor();
    }

    private void UpdateAnchor()
    {
        var fit = CameraViewportHandler.Instance;
        if (fit == null) return;
        // Anchor points have Z 0, so the offset's Z becomes the object's depth.
        var target = fit.Anchor(anchorType) + anchorOffset;
        if (SceneObject.Position != target) SceneObject.Position = target;
    }
}
