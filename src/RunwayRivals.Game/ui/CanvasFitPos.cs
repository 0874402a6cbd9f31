using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>Places an object relative to the canvas size (an offset from the canvas's far corner).</summary>
public sealed class CanvasFitPos : Behaviour
{
    public SceneObject? canvas;
    public Vector3 offset;

    protected override void Start()
    {
        if (canvas == null) return;
        offset.X += canvas.Size.X;
        offset.Y += canvas.Size.Y;
        SceneObject.LocalPosition = offset;
    }
}
