using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>Shows a studio painter's canvas in the raw image on its object (the canvas only exists once the painter starts).</summary>
public sealed class PainterView : Behaviour
{
    public Painter painter = null!;

    protected override void Update()
    {
        if (GetComponent<RawImage>() is { } raw) raw.Texture = painter.renderTexture?.Pixels;
    }
}
