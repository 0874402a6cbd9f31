/*
 * Called on release only if a drag began, after any click.
 */
namespace RunwayRivals.Engine.Input;

public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
