/*
 * Keeps a list of registered toggles and switches the others off when one reports turning on.
 */
namespace RunwayRivals.Engine.Scene.Components;

public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public Toggle? ActiveToggle => _toggles.FirstOrDefault(t => t.IsOn);

    public void Register(Toggle t)
    {
        if (!_toggles.Contains(t)) _toggles.Add(t);
        t.Group = this;
    }

    internal bool AnyOtherOn(Toggle t)
    {
        foreach (var other in _toggles) if (other != t && other.IsOn) return true;
        return false;
    }

    internal void NotifyOn(Toggle on)
    {
        // The newly lit toggle is already on, so AnyOtherOn lets the others go off.
        foreach (var t in _toggles) if (t != on && t.IsOn) t.IsOn = false;
    }
}
