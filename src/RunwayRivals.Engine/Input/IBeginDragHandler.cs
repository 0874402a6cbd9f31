/*
 * Called once per drag, when movement reaches DragThreshold, on the object whose IDragHandler the
 * press found.
 */
namespace RunwayRivals.Engine;

public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
