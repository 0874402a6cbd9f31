using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>Gives a world layer the interface's scale, so world art lines up with the canvas.</summary>
public sealed class Native2DLayerScaler : Behaviour
{
    /// <summary>An object carrying the canvas's scale in world units.</summary>
    public SceneObject? referenceCanvas;

    protected override void Start()
    {
        if (referenceCanvas == null) return;
        SceneObject.LocalScale = referenceCanvas.LocalScale * 100f;
    }
}
