using System.Numerics;

namespace RunwayRivals.Engine.Input;

/// <summary>
/// Per-frame input. "Went down" questions asked from a fixed step answer for everything since the
/// previous fixed step, so a tap is never missed when a frame runs no fixed step.
/// </summary>
public sealed class InputState
{
    private readonly GameClock _clock;
    private bool _held, _prevHeld, _down, _up, _anyKeyDown;
    private bool _fixedDown, _fixedUp, _fixedAnyKeyDown;
    private bool _covered, _holdLetGo, _rawHeld;
    private bool _pressHeld, _pressDown, _pressUp;
    private readonly HashSet<Key> _held2 = new();
    private readonly HashSet<Key> _pressed = new();
    private string _typed = "";

    internal InputState(GameClock clock) => _clock = clock;

    public Vector2 PointerPosition { get; private set; }
    public Vector3 MousePosition => new(PointerPosition, 0);
    public Vector2 PointerDelta { get; private set; }
    public float Scroll { get; private set; }

    /// <summary>Typed characters of this frame, as the keyboard produced them.</summary>
    public string InputString => _typed;

    public bool AnyKeyDown => _clock.InFixedStep ? _fixedAnyKeyDown : _anyKeyDown;
    public bool AnyKey => _held || _held2.Count > 0;

    public bool GetMouseButtonDown(int button) => button == 0 && (_clock.InFixedStep ? _fixedDown : _down);
    public bool GetMouseButton(int button) => button == 0 && _held;
    public bool GetMouseButtonUp(int button) => button == 0 && (_clock.InFixedStep ? _fixedUp : _up);

    /// <summary>Whether more than one finger counts; the desktop has one pointer, so this is only kept.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    /// <summary>Whether the system cursor shows over the window.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>Touches as a phone would count them: 1 while the pointer is held.</summary>
    public int TouchCount => _held ? 1 : 0;

    public bool GetKeyDown(Key key) => _pressed.Contains(key);
    public bool GetKey(Key key) => _held2.Contains(key);

    public bool Control => GetKey(Key.LeftControl) || GetKey(Key.RightControl);
    public bool Alt => GetKey(Key.LeftAlt) || GetKey(Key.RightAlt);
    public bool Shift => GetKey(Key.LeftShift) || GetKey(Key.RightShift);

    /// <summary>The pointer as the interface events see it: while a cover is up it presses the cover's own controls.</summary>
    internal bool PressHeld => _pressHeld;
    internal bool PressDown => _pressDown;
    internal bool PressUp => _pressUp;

    /// <summary>This frame's release is a touch let go because a cover came or went, not the player's: it clicks nothing.</summary>
    internal bool ReleaseCancelled { get; private set; }

    /// <summary>Spends this frame's press of a key, so whoever asks after the one that used it sees none.</summary>
    public void Use(Key key) => _pressed.Remove(key);

    /// <param name="covered">whether a full-screen advertisement or the store's dialog covers the game</param>
    internal void BeginFrame(RawInputFrame raw, bool covered)
    {
        // a touch held when a cover comes (or goes) belongs to what was beneath: it is let go, and only
        // a fresh press counts again. Under the cover the game itself sees no pointer at all (on a phone
        // the advertisement takes the touches); the interface events still press the cover's controls.
        // (a press that comes in the frame the cover does is a fresh one, on the cover)
        if (covered != _covered && raw.PointerHeld && _rawHeld) _holdLetGo = true;
        _covered = covered;
        _rawHeld = raw.PointerHeld;
        if (!raw.PointerHeld) _holdLetGo = false;
        bool wasPressed = _pressHeld;
        _pressHeld = raw.PointerHeld && !_holdLetGo;
        _pressDown = _pressHeld && !wasPressed;
        _pressUp = !_pressHeld && wasPressed;
        ReleaseCancelled = _pressUp && _holdLetGo;
        _prevHeld = _held;
        _held = _pressHeld && !covered;
        _down = _held && !_prevHeld;
        _up = !_held && _prevHeld;
        PointerDelta = raw.PointerPosition - PointerPosition;
        PointerPosition = raw.PointerPosition;
        Scroll = raw.Scroll;
        _pressed.Clear();
        foreach (var k in raw.KeysPressed) _pressed.Add(k);
        _held2.Clear();
        foreach (var k in raw.KeysHeld) _held2.Add(k);
        _typed = raw.Typed.Length == 0 ? "" : raw.Typed.ToString();
        _anyKeyDown = _down || _pressed.Count > 0;
        _fixedDown |= _down;
        _fixedUp |= _up;
        _fixedAnyKeyDown |= _anyKeyDown;
    }

    internal void EndFixedStep()
    {
        _fixedDown = _fixedUp = _fixedAnyKeyDown = false;
    }
}
