/*
 * States a Selectable reports, from which it picks its tint.
 */
namespace RunwayRivals.Engine.Scene.Components;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }
