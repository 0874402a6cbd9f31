using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests.Scripting;

/// <summary>Writes down each key press of a frame with the modifiers held at the time ("Ctrl+Z", "Z").</summary>
internal sealed class KeyProbe : Behaviour
{
    public readonly List<string> Presses = new();

    protected internal override void Update()
    {
        foreach (var key in new[] { Key.Z, Key.Enter, Key.F12 })
        {
            if (!Context.Input.GetKeyDown(key)) continue;
            var mods = (Context.Input.GetKey(Key.LeftControl) ? "Ctrl+" : "") + (Context.Input.GetKey(Key.LeftAlt) ? "Alt+" : "")
                + (Context.Input.GetKey(Key.LeftShift) ? "Shift+" : "");
            Presses.Add(mods + key);
        }
    }
}
