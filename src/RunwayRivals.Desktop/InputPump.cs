using System.Numerics;
using System.Text;
using RunwayRivals.Engine;
using Raylib_cs;

namespace RunwayRivals.Desktop;

/// <summary>Reads the window's mouse, keys and typed characters into the engine's per-frame input.</summary>
public sealed class InputPump
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Keys.GroupBy(k => k.Raylib).ToDictionary(g => g.Key, g => g.First().Key);

    private Letterbox _box;
    private Vector2 _pointer;
    private bool _left, _right;
    private Task<GlfwInputHook.Location>? _hooking;
    private DiagnosticLog? _log;

    public RawInputFrame Frame { get; } = new();

    public InputPump() => GlfwInputHook.Reset();

    /// <summary>
    /// Hooks the window's button and wheel events, so a click that comes and goes between two frames
    /// still counts; without the hook the buttons are polled once a frame as before.
    /// </summary>
    public void Hook(DiagnosticLog log)
    {
        _log = log;
        _hooking = Task.Run(GlfwInputHook.Locate);
    }

    /// <summary>Reads the devices as they stand after the last poll; edges (presses, typing, wheel) go to the next frame run.</summary>
    public void Read(in Letterbox box)
    {
        var f = Frame;
        // the library's symbols are read on a worker; the hook itself goes in on this thread
        if (_hooking is { IsCompleted: true } found)
        {
            _hooking = null;
            GlfwInputHook.Install(found.Result, _log!);
        }
        _box = box;
        _pointer = Raylib.GetMousePosition();
        _left = Raylib.IsMouseButtonDown(MouseButton.Left);
        _right = Raylib.IsMouseButtonDown(MouseButton.Right);
        f.Scroll = GlfwInputHook.Installed ? GlfwInputHook.TakeWheel() : Raylib.GetMouseWheelMove();
        f.KeysHeld.Clear();
        foreach (var (key, rl) in Keys)
        {
            if (Raylib.IsKeyDown(rl)) f.KeysHeld.Add(key);
            if (Raylib.IsKeyPressedRepeat(rl)) f.KeysPressed.Add(key);
        }
        // the poll's queue of presses keeps a key pressed and let go within one frame, which the held
        // state never shows; it counts as held for that frame, so Ctrl+Z typed that fast is still Ctrl+Z
        for (var rl = (KeyboardKey)Raylib.GetKeyPressed(); rl != KeyboardKey.Null; rl = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (!ByRaylib.TryGetValue(rl, out var key)) continue;
            f.KeysPressed.Add(key);
            f.KeysHeld.Add(key);
        }
        if (GlfwInputHook.Installed)
        {
            var (held, presses) = GlfwInputHook.TakeF12();
            if (held || presses > 0) f.KeysHeld.Add(Key.F12);
            if (presses > 0) f.KeysPressed.Add(Key.F12);
        }
        Span<char> utf16 = stackalloc char[2];
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (!Rune.IsValid(cp)) continue;
            int n = new Rune(cp).EncodeToUtf16(utf16);
            f.Typed.Append(utf16[..n]);
        }
    }

    /// <summary>Before each frame run on the last read: the buttons' next change, one a frame, where it happened.</summary>
    public void BeforeFrame()
    {
        var f = Frame;
        var at = GlfwInputHook.Left.Next(_left, _pointer);
        GlfwInputHook.Right.Next(_right, _pointer);
        f.PointerPosition = _box.WindowToReference(at);
        f.PointerHeld = GlfwInputHook.Left.Held;
        f.SecondaryHeld = GlfwInputHook.Right.Held;
    }

    /// <summary>After a frame has run: held state stays, edges (key presses, typing, wheel) are spent.</summary>
    public void AfterFrame() => Frame.ClearEdges();

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete), (Key.Tab, KeyboardKey.Tab), (Key.Space, KeyboardKey.Space),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        };
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.Add((Key.Enter, KeyboardKey.KpEnter));
        return list.ToArray();
    }
}
