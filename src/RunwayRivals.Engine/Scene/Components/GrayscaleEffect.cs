namespace RunwayRivals.Engine.Scene.Components;

/// <summary>While enabled, renderers draw the graphic on this object without colour (a locked place).</summary>
public sealed class GrayscaleEffect : Component
{
}
