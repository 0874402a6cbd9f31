namespace RunwayRivals.Engine.Scene.Components;

/// <summary>World-space text (the versus screen's names). Drawn by its object's renderer order.</summary>
public sealed class TextMesh : Component
{
    public string Text { get; set; } = "";

    /// <summary>World units of one line's height.</summary>
    public float CharacterSize { get; set; } = 0.5f;
    public Color Color { get; set; } = Color.White;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Bold { get; set; } = true;

    /// <summary>The mesh renderer switch ("enable the name text's renderer").</summary>
    public bool RendererEnabled { get; set; } = true;
    public int SortingOrder { get; set; }
    public string SortingLayer { get; set; } = "Default";
}
