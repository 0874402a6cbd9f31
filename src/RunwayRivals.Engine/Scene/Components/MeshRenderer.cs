namespace RunwayRivals.Engine.Scene.Components;

/// <summary>Draws a mesh with a material's main texture among the world sprites (by sorting layer and order).</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }
    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    /// <summary>A convex solid turned in depth by its object's x and y angles (see <see cref="SolidTurn"/>).</summary>
    public bool Solid { get; set; }
}
