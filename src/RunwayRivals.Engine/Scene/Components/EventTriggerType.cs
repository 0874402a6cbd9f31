/*
 * Names the pointer events by which EventTrigger keys its listeners.
 */
namespace RunwayRivals.Engine.Scene.Components;

public enum EventTriggerType { PointerDown, PointerUp, PointerClick, BeginDrag, Drag, EndDrag }
