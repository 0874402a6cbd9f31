using System.Numerics;

namespace RunwayRivals.Engine.Hosting;

/// <summary>
/// Runs a game without a window on a virtual clock: fixed frames as fast as the machine allows,
/// silent audio. Tests and scripts drive it with real pointer input through the event system.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(GameContext context) => Context = context;

    public GameContext Context { get; }
    public RawInputFrame Input { get; } = new();
    public float FrameLength => Context.Clock.FrameLength;
    public Action? AfterFrame { get; set; }

    /// <summary>The longest a frame waits for the web requests in flight (each bounds itself sooner).</summary>
    public TimeSpan NetworkWaitLimit { get; set; } = TimeSpan.FromSeconds(30);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Context.Network.WaitForPending(NetworkWaitLimit);
            Context.Frame(Input, FrameLength);
            Input.ClearEdges();
            AfterFrame?.Invoke();
        }
    }

    /// <summary>Runs for at least this many game seconds (real seconds when the time scale is 0 or a full-screen ad holds the game).</summary>
    public void RunFor(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameLength - 1e-4f)));

    /// <summary>Steps until the condition holds; fails with its description after <paramref name="maxSeconds"/>.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds, string description)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / FrameLength);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"gave up after {maxSeconds} s waiting for: {description}");
    }

    public void LoadScene(string name) => Context.Scenes.LoadScene(name);

    // ---- pointer, as a player's finger ----------------------------------------------------------
    /// <summary>Where an object sits on screen (reference pixels): interface objects by canvas position, world objects through the camera.</summary>
    public Vector2 ScreenPointOf(SceneObject o) => ScreenPoint.Of(Context, o);

    public void PointerMove(Vector2 screen) => Input.PointerPosition = screen;

    public void PointerDown(Vector2 screen)
    {
        Input.PointerPosition = screen;
        Input.PointerHeld = true;
        Step();
    }

    public void PointerUp()
    {
        Input.PointerHeld = false;
        Step();
    }

    /// <summary>Press and release on the object's centre, one frame each.</summary>
    public void Click(SceneObject o)
    {
        PointerDown(ScreenPointOf(o));
        PointerUp();
    }

    public void Click(string name) => Click(Context.Scenes.Find(name) ?? throw new InvalidOperationException($"no active object named \"{name}\""));

    /// <summary>Press, move in even steps over <paramref name="seconds"/>, release.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        PointerDown(from);
        int steps = Math.Max(2, (int)(seconds / FrameLength));
        for (int i = 1; i <= steps; i++)
        {
            Input.PointerPosition = Vector2.Lerp(from, to, i / (float)steps);
            Step();
        }
        PointerUp();
    }

    public void KeyPress(Key key)
    {
        Input.KeysPressed.Add(key);
        Step();
    }

    public void Type(string text)
    {
        Input.Typed.Append(text);
        Step();
    }

    public void Dispose() => Context.Dispose();
}
