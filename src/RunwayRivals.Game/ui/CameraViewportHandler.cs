/*
 * Sizes an orthographic camera so that one visible extent equals UnitsSize, then derives the other
 * from the aspect ratio. Awake does this once and stores nine world points around the camera's
 * position, which AnchorGameObject reads through Instance and Anchor. The shared slot holds the
 * newest handler until that one is destroyed.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Ui;

/// <summary>Fits the camera to a number of world units and publishes the screen's nine anchor points.</summary>
public sealed class CameraViewportHandler : Behaviour
{
    public float UnitsSize = 19.2f;
    public CameraConstraint constraint = CameraConstraint.Portrait;
    public Color wireColor = Color.White;
    public bool executeInUpdate;

    public Camera? camera;
    public float _width;
    public float _height;

    /// <summary>The camera handler of the newest scene that has one.</summary>
    public static CameraViewportHandler? Instance => SingletonSlot<CameraViewportHandler>.Current;

    public Vector3 BottomLeft { get; private set; }
    public Vector3 BottomCenter { get; private set; }
    public Vector3 BottomRight { get; private set; }
    public Vector3 MiddleLeft { get; private set; }
    public Vector3 MiddleCenter { get; private set; }
    public Vector3 MiddleRight { get; private set; }
    public Vector3 TopLeft { get; private set; }
    public Vector3 TopCenter { get; private set; }
    public Vector3 TopRight { get; private set; }
    public float Width => _width;
    public float Height => _height;

    protected override void Awake()
    {
        camera = GetComponent<Camera>();
        // Waiting anchor routines look for this slot; the points are filled in the same call,
        // before any of them can run again.
        SingletonSlot<CameraViewportHandler>.Take(this);
        ComputeResolution();
    }

    private void ComputeResolution()
    {
        // Without a camera on the same object the sizes stay 0 and all nine points stay at the
        // origin.
        if (camera == null) return;
        float aspect = camera.Aspect;
        // OrthographicSize is half the visible height. With UnitsSize 19.2 and aspect 0.5,
        // Portrait gives 9.6, so a view 19.2 high and 9.6 wide; Landscape gives 19.2, so 38.4 high
        // and 19.2 wide.
        camera.OrthographicSize = constraint == CameraConstraint.Portrait
            ? UnitsSize / 2f
            : 1f / aspect * UnitsSize / 2f;
        _height = 2f * camera.OrthographicSize;
        _width = _height * aspect;

        float x = camera.SceneObject.Position.X, y = camera.SceneObject.Position.Y;
        float w = _width / 2f, h = _height / 2f;
        BottomLeft = new Vector3(x - w, y - h, 0);
        BottomCenter = new Vector3(x, y - h, 0);
        BottomRight = new Vector3(x + w, y - h, 0);
        MiddleLeft = new Vector3(x - w, y, 0);
        MiddleCenter = new Vector3(x, y, 0);
        MiddleRight = new Vector3(x + w, y, 0);
        TopLeft = new Vector3(x - w, y + h, 0);
        TopCenter = new Vector3(x, y + h, 0);
        TopRight = new Vector3(x + w, y + h, 0);
    }

    /// <summary>
    /// TopRight is also the answer for any value not listed.
    /// </summary>
    public Vector3 Anchor(AnchorType type) => type switch
    {
        AnchorType.BottomLeft => BottomLeft,
        AnchorType.BottomCenter => BottomCenter,
        AnchorType.BottomRight => BottomRight,
        AnchorType.MiddleLeft => MiddleLeft,
        AnchorType.MiddleCenter => MiddleCenter,
        AnchorType.MiddleRight => MiddleRight,
        AnchorType.TopLeft => TopLeft,
        AnchorType.TopCenter => TopCenter,
        _ => TopRight,
    };

    protected override void OnDestroy()
    {
        // Release clears the slot only if this handler still holds it, so a newer scene's handler
        // that took it earlier stays current.
        SingletonSlot<CameraViewportHandler>.Release(this);
    }
}
