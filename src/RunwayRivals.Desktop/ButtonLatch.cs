using System.Numerics;

namespace RunwayRivals.Desktop;

/// <summary>
/// One mouse button's presses and releases as the window system sent them, handed to the game one
/// change a frame. Polling once a frame never sees a press and its release that both came between two
/// frames (a touchpad's tap-to-click sends them together); here that tap is a press on one frame and a
/// release on the next, each where it happened.
/// </summary>
public sealed class ButtonLatch
{
    // a stalled frame with a burst of clicks behind it; past this the poll's state is trusted instead
    private const int MaxWaiting = 32;

    private readonly Queue<(bool Down, Vector2 At)> _waiting = new();

    /// <summary>Whether the button counts as held for the frame last handed out.</summary>
    public bool Held { get; private set; }

    /// <summary>A press or release, with the pointer where it was then (called as the device reports it).</summary>
    public void Record(bool down, Vector2 at)
    {
        if (_waiting.Count < MaxWaiting) _waiting.Enqueue((down, at));
    }

    /// <summary>
    /// The next frame's state: the next change still waiting, at its own place, or else the
    /// polled state and the pointer's place now.
    /// </summary>
    public Vector2 Next(bool polledHeld, Vector2 now)
    {
        while (_waiting.TryDequeue(out var e))
        {
            if (e.Down == Held) continue;
            Held = e.Down;
            return e.At;
        }
        Held = polledHeld;
        return now;
    }

    public void Clear()
    {
        _waiting.Clear();
        Held = false;
    }
}
