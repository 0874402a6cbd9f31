/*
 * Checks the exclusive choice a ToggleGroup keeps among its registered toggles: turning one on
 * turns the other off and notifies it, and the last one on refuses to go off.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests;

public class ToggleGroupTests
{
    [Fact]
    public void Turning_one_on_turns_the_one_before_off_and_the_last_one_on_stays_on()
    {
        using var world = new TestWorld();
        var group = new SceneObject("Group").AddComponent<ToggleGroup>();
        var a = new SceneObject("A").AddComponent<Toggle>();
        var b = new SceneObject("B").AddComponent<Toggle>();
        // Set before the listener is added, so the one change recorded later is the group's doing.
        a.SetIsOnWithoutNotify(true);
        group.Register(a);
        group.Register(b);
        var changes = new List<string>();
        a.OnValueChanged.AddListener(v => changes.Add("a " + v));

        b.IsOn = true;
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        Assert.Same(b, group.ActiveToggle);
        Assert.Equal(new[] { "a False" }, changes);

        b.IsOn = false; // nothing else is on
        Assert.True(b.IsOn);
    }
}
