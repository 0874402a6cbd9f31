/*
 * Selects how an Image lays out its sprite, with Simple as the default.
 */
namespace RunwayRivals.Engine.Scene.Components;

public enum ImageType { Simple, Sliced, Filled, Tiled }
