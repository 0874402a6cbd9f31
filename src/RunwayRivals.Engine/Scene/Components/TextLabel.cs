namespace RunwayRivals.Engine.Scene.Components;

/// <summary>An interface text label, laid out inside the object's rectangle.</summary>
public class TextLabel : Graphic
{
    public TextLabel() => RaycastTarget = false;

    public string Text { get; set; } = "";

    /// <summary>Canvas units.</summary>
    public float FontSize { get; set; } = 48;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    public bool Bold { get; set; }
    public bool WordWrap { get; set; } = true;

    /// <summary>Shrinks the text to fit its rectangle.</summary>
    public bool BestFit { get; set; } = true;

    /// <summary>Soft outline behind the text, for readability on busy pictures.</summary>
    public Color? Outline { get; set; }
}
