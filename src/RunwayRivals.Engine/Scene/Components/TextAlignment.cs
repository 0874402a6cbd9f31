/*
 * Horizontal placement choices for TextLabel and TextMesh, both defaulting to Center.
 */
namespace RunwayRivals.Engine.Scene.Components;

public enum TextAlignment { Left, Center, Right }
