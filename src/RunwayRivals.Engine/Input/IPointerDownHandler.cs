/*
 * Called at press on the nearest handler at or above the hit, before PointerPress is set.
 */
namespace RunwayRivals.Engine;

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
