/*
 * Selects the direction in which a filled Image reveals its sprite.
 */
namespace RunwayRivals.Engine.Scene.Components;

public enum FillMethod { Horizontal, Vertical, Radial360 }
