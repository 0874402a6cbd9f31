using System.Numerics;
using System.Text;
using RunwayRivals.Engine;
using Raylib_cs;

namespace RunwayRivals.Desktop;

/// <summary>Reads the window's mouse, keys and typed characters into the engine's per-frame input.</summary>
public sealed class InputPump
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    public RawInputFrame Frame { get; } = new();

    /// <summary>Reads the devices as they stand after the last poll; edges (presses, typing, wheel) go to the next frame run.</summary>
    public void Read(in Letterbox box)
    {
        var f = Frame;
        f.PointerPosition = box.WindowToReference(Raylib.GetMousePosition());
        // raylib keeps the button's state at each poll (a press and release inside one poll, as only
        // synthetic clicks do, never shows); held state is all the engine needs to find its edges
        f.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        f.SecondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
        f.Scroll = Raylib.GetMouseWheelMove();
        f.KeysHeld.Clear();
        foreach (var (key, rl) in Keys)
        {
            if (Raylib.IsKeyDown(rl)) f.KeysHeld.Add(key);
            if (Raylib.IsKeyPressed(rl) || Raylib.IsKeyPressedRepeat(rl)) f.KeysPressed.Add(key);
        }
        Span<char> utf16 = stackalloc char[2];
        for (int cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
        {
            if (!Rune.IsValid(cp)) continue;
            int n = new Rune(cp).EncodeToUtf16(utf16);
            f.Typed.Append(utf16[..n]);
        }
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
