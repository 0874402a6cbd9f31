/*
 * Called on held frames where the pointer moved after a drag began; having it makes an object the
 * drag target.
 */
namespace RunwayRivals.Engine;

public interface IDragHandler { void OnDrag(PointerEventData e); }
