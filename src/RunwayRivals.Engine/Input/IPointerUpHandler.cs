/*
 * Reaches only the object that took OnPointerDown, before any click, or early when another
 * object's drag begins.
 */
namespace RunwayRivals.Engine.Input;

public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
