namespace RunwayRivals.Engine.Scene.Components;

/// <summary>A label with a richer style: a gradient-free shadow and letter spacing.</summary>
public sealed class StyledText : TextLabel
{
    public Color? Shadow { get; set; } = new Color(0, 0, 0, 0.35f);
    public float CharacterSpacing { get; set; }
}
