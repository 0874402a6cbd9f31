using System.Numerics;

namespace RunwayRivals.Engine.Input;

/// <summary>What a host read from its devices (or a script) for one frame.</summary>
public sealed class RawInputFrame
{
    /// <summary>Screen pixels of the reference canvas, origin bottom-left.</summary>
    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }
    public bool SecondaryHeld { get; set; }
    public float Scroll { get; set; }
    public List<Key> KeysPressed { get; } = new();
    public HashSet<Key> KeysHeld { get; } = new();
    public System.Text.StringBuilder Typed { get; } = new();

    public void ClearEdges()
    {
        KeysPressed.Clear();
        Typed.Clear();
        Scroll = 0;
    }
}
