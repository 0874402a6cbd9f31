namespace RunwayRivals.Engine.Input;

/// <summary>Press and release on the same object.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
