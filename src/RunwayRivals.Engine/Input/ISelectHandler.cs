namespace RunwayRivals.Engine.Input;

/// <summary>Can become <see cref="EventSystem.CurrentSelected"/>.</summary>
public interface ISelectHandler
{
    void OnSelect() { }
    void OnDeselect() { }
}
