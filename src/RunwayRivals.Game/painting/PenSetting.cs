using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>Marks a pen toggle of the free-painting page; a raw-image pen carries its own colours.</summary>
public sealed class PenSetting : Behaviour
{
    public bool isColorful;
    public bool isRawImg;
}
