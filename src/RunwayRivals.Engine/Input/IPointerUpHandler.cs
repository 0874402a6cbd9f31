namespace RunwayRivals.Engine;

public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
