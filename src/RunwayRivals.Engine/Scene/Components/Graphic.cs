namespace RunwayRivals.Engine.Scene.Components;

/// <summary>Base of interface pictures and labels: colour and hit-testing.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a pointer over it hits it (and stops there).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether the point (in world/canvas units) is a hit on this graphic.</summary>
    public virtual bool HitTest(System.Numerics.Vector2 canvasPoint)
    {
        // a graphic scaled to nothing (a closed popup) covers no point
        if (!SceneObject.TryInverseTransformPoint(canvasPoint, out var local)) return false;
        return SceneObject.LocalRect.Contains(local);
    }
}
