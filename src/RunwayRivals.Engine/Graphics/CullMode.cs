namespace RunwayRivals.Engine.Graphics;

/// <summary>Face culling codes as materials carry them (as floats in "_CullMode").</summary>
public enum CullMode
{
    Off = 0,
    Front = 1,
    Back = 2,
}
