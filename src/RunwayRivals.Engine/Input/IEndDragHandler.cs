namespace RunwayRivals.Engine;

public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
