using System.Globalization;
using System.Numerics;

namespace RunwayRivals.Engine.Hosting.Scripting;

/// <summary>
/// Plays a script as a player's input, one frame at a time, in any host. The host calls
/// <see cref="Start"/> once before it loads the first scene (leading seed / set-pref / log steps run
/// then), <see cref="Feed"/> with the frame's input before every frame, and <see cref="AfterFrame"/>
/// after every frame; a non-null result is the exit code. Pointer steps only ever set the frame's
/// pointer (position, held or not), so a press reaches what a finger there would reach.
/// </summary>
public sealed class ScriptRunner
{
    private readonly GameContext _ctx;
    private readonly TextWriter _output;
    private readonly TextWriter _error;
    private readonly HashSet<string> _namesSeen = new(StringComparer.Ordinal);
    private readonly List<Key> _keysToLift = new();
    private int _index;
    private bool _begun, _started;
    private int _phase, _moveFrames;
    private double _startUnscaled, _until;

    // what a "wait" counts: game time, and real time while an advertisement holds the game, so a
    // script waits as long as its player would, with the advertisement up or not
    private double _waited;
    private Vector2 _from, _to, _pointer;
    private bool _held;
    private int _heldSinceLine;
    private Scene.Scene? _sceneAtFrameStart, _sceneThatRanAFrame;

    public ScriptRunner(GameContext ctx, Script script, TextWriter? output = null, TextWriter? error = null)
    {
        _ctx = ctx;
        Script = script;
        _output = output ?? TextWriter.Null;
        _error = error ?? TextWriter.Null;
        _pointer = new Vector2(ctx.Screen.Width / 2f, ctx.Screen.Height / 2f);
        ctx.Scenes.SceneLoaded += _ => RememberNames();
    }

    public Script Script { get; }

    /// <summary>Where screenshot steps write (created when needed).</summary>
    public string? ScreenshotDirectory { get; set; }

    /// <summary>Writes a PNG of the current frame to the given path; throws when it cannot. A window host may swap in its own.</summary>
    public Action<string>? TakeScreenshot { get; set; }

    /// <summary>Sets the window's size for a resize step; a host without a window leaves it null and the step only logs.</summary>
    public Action<int, int>? ResizeWindow { get; set; }

    /// <summary>Set once a close-window step has ended the run, as the window's close button would.</summary>
    public bool WindowClosed { get; private set; }

    public int? ExitCode { get; private set; }

    /// <summary>The one-line reason the run stopped with exit code 1.</summary>
    public string? Failure { get; private set; }

    public bool IsFinished => ExitCode != null;
    public ScriptStep? CurrentStep => _index < Script.Steps.Count ? Script.Steps[_index] : null;

    /// <summary>Runs the leading seed, set-pref and log steps, so they hold before the first scene wakes.</summary>
    public void Start()
    {
        if (_started) return;
        _started = true;
        while (ExitCode == null && CurrentStep is { IsSetup: true } s)
        {
            _begun = true;
            if (Begin(s)) Next();
        }
    }

    /// <summary>Sets this frame's input from the script (call before the frame).</summary>
    public void Feed(RawInputFrame input)
    {
        if (!_started) Start();
        foreach (var k in _keysToLift) input.KeysHeld.Remove(k);
        _keysToLift.Clear();
        _sceneAtFrameStart = _ctx.Scenes.Active;
        Advance();
        if (ExitCode == null && CurrentStep is { } s)
        {
            switch (s.Kind)
            {
                case ScriptStepKind.Click:
                case ScriptStepKind.ClickThrough:
                    _held = _phase == 0;
                    _pointer = _from;
                    break;
                case ScriptStepKind.Press:
                    _held = true;
                    _heldSinceLine = s.Line;
                    _pointer = _from;
                    break;
                case ScriptStepKind.Release:
                    _held = false;
                    break;
                case ScriptStepKind.Move:
                    _pointer = Vector2.Lerp(_from, _to, Math.Min(1f, (_phase + 1) / (float)_moveFrames));
                    break;
                case ScriptStepKind.Drag:
                case ScriptStepKind.DragTo:
                    // frame 0 presses, frames 1..n move in even steps, the frame after releases at the end point
                    _held = _phase <= _moveFrames;
                    _pointer = _phase == 0 ? _from : Vector2.Lerp(_from, _to, Math.Min(1f, _phase / (float)_moveFrames));
                    break;
                case ScriptStepKind.Key:
                    foreach (var m in s.Modifiers)
                        if (input.KeysHeld.Add(m)) _keysToLift.Add(m);
                    input.KeysPressed.Add(s.Key);
                    if (input.KeysHeld.Add(s.Key)) _keysToLift.Add(s.Key);
                    break;
                case ScriptStepKind.Hover:
                    _pointer = _from;
                    break;
                case ScriptStepKind.Wheel:
                    _pointer = _from;
                    input.Scroll += s.Amount;
                    break;
                case ScriptStepKind.Type:
                    input.Typed.Append(s.Text);
                    break;
            }
        }
        input.PointerPosition = _pointer;
        input.PointerHeld = _held;
    }

    /// <summary>Checks the frame's outcome and moves on; returns the exit code once the run is over.</summary>
    public int? AfterFrame()
    {
        if (ExitCode != null) return ExitCode;
        _waited += _ctx.Clock.Held ? _ctx.Clock.UnscaledDeltaTime : _ctx.Clock.DeltaTime;
        // the scene was already active when the frame began, so its first frame has now run
        if (_ctx.Scenes.Active == _sceneAtFrameStart) _sceneThatRanAFrame = _ctx.Scenes.Active;
        if (CurrentStep is { } s && _begun)
        {
            bool done = s.Kind switch
            {
                ScriptStepKind.Wait => _waited >= _until - 1e-6,
                ScriptStepKind.WaitScene or ScriptStepKind.WaitActive or ScriptStepKind.WaitInactive or ScriptStepKind.LoadScene => WaitOver(s),
                ScriptStepKind.Click or ScriptStepKind.ClickThrough => ++_phase >= 2,
                ScriptStepKind.Drag or ScriptStepKind.DragTo => ++_phase > _moveFrames + 1,
                ScriptStepKind.Move => ++_phase >= _moveFrames,
                _ => true,
            };
            if (done && ExitCode == null) Next();
        }
        Advance();
        return ExitCode;
    }

    private void Advance()
    {
        while (ExitCode == null && CurrentStep is { } s)
        {
            if (_begun) return;
            _begun = true;
            if (!Begin(s)) return;
            Next();
        }
        if (ExitCode == null && CurrentStep == null) Finish(0);
    }

    private void Next()
    {
        _index++;
        _begun = false;
        _phase = 0;
    }

    /// <summary>Starts a step; true when it is already done (it needs no frame).</summary>
    private bool Begin(ScriptStep s)
    {
        if (!s.IsSetup && s.Kind != ScriptStepKind.Quit) RememberNames();
        _startUnscaled = _ctx.Clock.UnscaledTimePrecise;
        switch (s.Kind)
        {
            case ScriptStepKind.Seed:
                _ctx.Random.Reseed(s.Seed);
                return true;

            case ScriptStepKind.Log:
                _output.WriteLine(s.Text);
                _ctx.Log.Info($"script: {s.Text}");
                return true;

            case ScriptStepKind.SetPref:
                var problem = ProfileCommands.Set(_ctx.Prefs, s.Name, s.ValueType!, s.Text);
                return problem == null || Fail(s, problem);

            case ScriptStepKind.Quit:
                Finish(0);
                return true;

            case ScriptStepKind.SetNow:
            case ScriptStepKind.AdvanceNow:
                if (_ctx.WallClock is not IAdjustableClock game) return Fail(s, "the game runs on the system's clock here, which a script does not move");
                return Move(game, s);

            case ScriptStepKind.SetServerNow:
            case ScriptStepKind.AdvanceServerNow:
                if (_ctx.ServerClock is not { } server) return Fail(s, "the time service is an outside host; its clock is not the game's to move");
                return Move(server, s);

            case ScriptStepKind.Screenshot:
                return Screenshot(s);

            case ScriptStepKind.ExpectScene when _ctx.Scenes.IndexOf(s.Name) < 0:
            case ScriptStepKind.WaitScene when _ctx.Scenes.IndexOf(s.Name) < 0:
            case ScriptStepKind.LoadScene when _ctx.Scenes.IndexOf(s.Name) < 0:
                return Fail(s, $"there is no scene named \"{s.Name}\" (scenes: {string.Join(", ", _ctx.Scenes.SceneNames)})");

            case ScriptStepKind.ExpectScene:
                return _ctx.Scenes.Active.Name == s.Name || Fail(s, $"the active scene is \"{_ctx.Scenes.Active.Name}\"");

            case ScriptStepKind.ExpectPref:
                return ExpectPref(s);

            case ScriptStepKind.ExpectText:
            {
                var obj = Resolve(s, s.Name);
                if (obj == null) return true;
                var text = TextOf(obj);
                if (text == null) return Fail(s, $"\"{s.Name}\" shows no text (no label, text mesh or input field on it or under it)");
                return text == s.Text || Fail(s, $"found \"{text}\"");
            }

            case ScriptStepKind.ExpectActive:
            {
                var look = ObjectLocator.Find(_ctx.Scenes, s.Name);
                if (s.Expected) return look.Found != null || Fail(s, look.Problem());
                if (look.Matches.Count > 0) return Fail(s, $"active: {string.Join(", ", look.Matches.Select(ObjectLocator.PathOf))}");
                return KnownName(s.Name) || Fail(s, NeverSeen(s.Name));
            }

            case ScriptStepKind.Wait:
                _until = _waited + s.Seconds;
                return s.Seconds <= 0;

            case ScriptStepKind.WaitScene:
                return SceneReached(s.Name);

            case ScriptStepKind.LoadScene:
                // a fresh copy even of the scene already shown: what runs only on a scene's first frame runs again
                _ctx.Scenes.LoadScene(s.Name);
                return false;

            case ScriptStepKind.WaitActive:
            {
                var look = ObjectLocator.Find(_ctx.Scenes, s.Name);
                if (look.IsAmbiguous) return Fail(s, look.Problem());
                return look.Found != null;
            }

            case ScriptStepKind.WaitInactive:
                if (!KnownName(s.Name)) return Fail(s, NeverSeen(s.Name));
                return ObjectLocator.Find(_ctx.Scenes, s.Name).Matches.Count == 0;

            case ScriptStepKind.Click:
            case ScriptStepKind.ClickThrough:
            case ScriptStepKind.Press:
            case ScriptStepKind.Drag:
            case ScriptStepKind.DragTo:
            {
                if (_held) return Fail(s, $"the pointer is still held from line {_heldSinceLine}; release it first");
                var obj = Resolve(s, s.Name);
                if (obj == null) return true;
                _from = ScreenPoint.Of(_ctx, obj);
                if (!ScreenPoint.IsOnScreen(_ctx, _from)) return Fail(s, $"\"{s.Name}\" is off screen at {Show(_from)}");
                if (WhereThePressLands(s, obj) is { } elsewhere && s.Kind == ScriptStepKind.Click)
                    return Fail(s, $"{elsewhere} (click-through presses there all the same)");
                if (s.Kind == ScriptStepKind.Drag) _to = ScreenPoint.Offset(_ctx, obj, s.Delta);
                else if (s.Kind == ScriptStepKind.DragTo)
                {
                    var target = Resolve(s, s.Target!);
                    if (target == null) return true;
                    _to = ScreenPoint.Of(_ctx, target);
                }
                _moveFrames = Math.Max(2, (int)MathF.Round(s.Seconds / _ctx.Clock.FrameLength));
                return false;
            }

            case ScriptStepKind.Hover:
            case ScriptStepKind.Wheel:
            {
                if (_held) return Fail(s, $"the pointer is still held from line {_heldSinceLine}; release it first");
                var obj = Resolve(s, s.Name);
                if (obj == null) return true;
                _from = ScreenPoint.Of(_ctx, obj);
                if (!ScreenPoint.IsOnScreen(_ctx, _from)) return Fail(s, $"\"{s.Name}\" is off screen at {Show(_from)}");
                WhereThePressLands(s, obj);
                return false;
            }

            case ScriptStepKind.Resize:
                if (ResizeWindow == null)
                {
                    _ctx.Log.Info($"script: no window to resize to {s.Width}x{s.Height}");
                    return true;
                }
                ResizeWindow(s.Width, s.Height);
                return false;

            case ScriptStepKind.CloseWindow:
                WindowClosed = true;
                _ctx.Log.Info("script: the window is closed");
                Finish(0);
                return true;

            case ScriptStepKind.Move:
            {
                if (!_held) return Fail(s, "the pointer is not held; press an object first");
                // screen pixels are canvas units on the reference screen
                _from = _pointer;
                _to = _pointer + s.Delta;
                _moveFrames = Math.Max(1, (int)MathF.Round(s.Seconds / _ctx.Clock.FrameLength));
                return false;
            }

            case ScriptStepKind.Type:
                // typed text with nowhere to go would vanish and the run would pass
                if (_ctx.Events.CurrentSelected is not { IsDestroyed: false } sel || sel.GetComponent<InputField>() is not { IsFocused: true })
                    return Fail(s, "no text field has the focus; click one first");
                return false;

            default: // release, key, hover, wheel, resize: one frame each
                return false;
        }
    }

    private bool WaitOver(ScriptStep s)
    {
        bool met = s.Kind switch
        {
            ScriptStepKind.WaitScene or ScriptStepKind.LoadScene => SceneReached(s.Name),
            ScriptStepKind.WaitActive => ObjectLocator.Find(_ctx.Scenes, s.Name).Matches.Count > 0,
            _ => ObjectLocator.Find(_ctx.Scenes, s.Name).Matches.Count == 0,
        };
        if (s.Kind == ScriptStepKind.WaitActive && ObjectLocator.Find(_ctx.Scenes, s.Name) is { IsAmbiguous: true } many)
            return Fail(s, many.Problem());
        if (met) return true;
        if (_ctx.Clock.UnscaledTimePrecise - _startUnscaled < s.Seconds - 1e-6) return false;
        var limit = s.Seconds.ToString("0.###", CultureInfo.InvariantCulture);
        var found = s.Kind switch
        {
            ScriptStepKind.WaitScene or ScriptStepKind.LoadScene => $"the active scene is \"{_ctx.Scenes.Active.Name}\"",
            ScriptStepKind.WaitActive => ObjectLocator.Find(_ctx.Scenes, s.Name).Problem(),
            _ => $"still active: {string.Join(", ", ObjectLocator.Find(_ctx.Scenes, s.Name).Matches.Select(ObjectLocator.PathOf))}",
        };
        return Fail(s, $"gave up after {limit} s; {found}");
    }

    private bool Move(IAdjustableClock clock, ScriptStep s)
    {
        bool set = s.Kind is ScriptStepKind.SetNow or ScriptStepKind.SetServerNow;
        var to = set ? s.Moment : WallClockRange.Moved(clock.LocalNow, s.Span);
        if (to is not { } moment || !WallClockRange.Contains(moment))
            return Fail(s, $"the clock would {(set ? "be set" : "move")} outside the moments it runs through ({WallClockRange.Describe()})");
        if (set) clock.Set(moment);
        else clock.Advance(s.Span);
        var which = s.Kind is ScriptStepKind.SetNow or ScriptStepKind.AdvanceNow ? "game clock" : "time service clock";
        _ctx.Log.Info($"script: {which} now {clock.LocalNow.ToString(WallClockText.MomentFormat, CultureInfo.InvariantCulture)}");
        return true;
    }

    private bool SceneReached(string name) => _ctx.Scenes.Active.Name == name && _sceneThatRanAFrame == _ctx.Scenes.Active;

    private SceneObject? Resolve(ScriptStep s, string name)
    {
        var look = ObjectLocator.Find(_ctx.Scenes, name);
        if (look.Found == null) Fail(s, look.Problem());
        return look.Found;
    }

    private bool ExpectPref(ScriptStep s)
    {
        var prefs = _ctx.Prefs;
        if (!prefs.HasKey(s.Name)) return Fail(s, $"\"{s.Name}\" is not set");
        var entry = prefs.AllEntries().First(e => e.Key == s.Name);
        switch (entry.Value)
        {
            case int i:
                return (int.TryParse(s.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var want) && want == i)
                    || Fail(s, $"found {i.ToString(CultureInfo.InvariantCulture)} (int)");
            case float f:
                bool close = float.TryParse(s.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var wantF)
                    && (wantF == f || MathF.Abs(wantF - f) <= 1e-5f * Math.Max(1f, Math.Max(MathF.Abs(wantF), MathF.Abs(f))));
                return close || Fail(s, $"found {f.ToString("R", CultureInfo.InvariantCulture)} (float)");
            default:
                var text = (string)entry.Value;
                return text == s.Text || Fail(s, $"found \"{text}\" (string)");
        }
    }

    private bool Screenshot(ScriptStep s)
    {
        if (TakeScreenshot == null) return Fail(s, "this host takes no screenshots");
        var dir = ScreenshotDirectory ?? Path.Combine(_ctx.DataDirectory ?? ".", "screenshots");
        var file = s.Name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? s.Name : s.Name + ".png";
        var path = Path.GetFullPath(Path.Combine(dir, file));
        try
        {
            Directory.CreateDirectory(dir);
            TakeScreenshot(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or NotSupportedException)
        {
            return Fail(s, $"could not write {path}: {e.Message}");
        }
        _output.WriteLine($"screenshot: {path}");
        _ctx.Log.Info($"script: screenshot {path}");
        return true;
    }

    /// <summary>The text an object shows: an input field's, else a label's or text mesh's, on it or else under it.</summary>
    public static string? TextOf(SceneObject o)
    {
        static string? Own(SceneObject x) =>
            x.GetComponent<InputField>()?.Text ?? x.GetComponent<TextLabel>()?.Text ?? x.GetComponent<TextMesh>()?.Text;
        return Own(o)
            ?? o.GetComponentInChildren<InputField>()?.Text
            ?? o.GetComponentInChildren<TextLabel>()?.Text
            ?? o.GetComponentInChildren<TextMesh>()?.Text;
    }

    // a press that lands elsewhere is what a player would get too; a click must say so (click-through),
    // since a silent miss once changed a look and still passed. Other presses only note it in the log.
    private string? WhereThePressLands(ScriptStep s, SceneObject obj)
    {
        var hit = _ctx.Events.Raycast(_from);
        bool onIt = false;
        for (var x = hit; x != null; x = x.Parent) if (x == obj) onIt = true;
        for (var x = obj; x != null && !onIt; x = x.Parent) if (x == hit) onIt = true;
        if (onIt) return null;
        var where = $"a press at {Show(_from)} lands on {(hit == null ? "nothing" : ObjectLocator.PathOf(hit))}, not on {ObjectLocator.PathOf(obj)}";
        if (s.Kind != ScriptStepKind.Click) _ctx.Log.Info($"script: line {s.Line}: {where}");
        return where;
    }

    // names of every object present when a step began or a scene loaded, so "inactive" checks can tell a
    // vanished object from a misspelt one
    private void RememberNames()
    {
        foreach (var o in _ctx.Scenes.AllObjects(true)) _namesSeen.Add(o.Name);
    }

    private bool KnownName(string nameOrPath) =>
        _namesSeen.Contains(nameOrPath) || _namesSeen.Contains(ObjectLocator.LeafName(nameOrPath));

    private string NeverSeen(string name)
    {
        var near = NameDistance.Nearest(ObjectLocator.LeafName(name), _namesSeen, 3);
        var hint = near.Count > 0 ? $" (did you mean {string.Join(", ", near.Select(n => $"\"{n}\""))}?)" : "";
        return $"no object named \"{name}\" has existed in this run{hint}";
    }

    private static string Show(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.#}, {p.Y:0.#})");

    private bool Fail(ScriptStep s, string problem)
    {
        Failure = $"{Script.Name}:{s.Line}: {s.Source}: {problem}";
        _error.WriteLine(Failure);
        _ctx.Log.Error($"script: {Failure}");
        ExitCode = 1;
        return false;
    }

    private void Finish(int code)
    {
        if (ExitCode != null) return;
        ExitCode = code;
        _ctx.Log.Info($"script: {Script.Name} finished with exit code {code} at {_ctx.Clock.Time:0.00} s game time");
        if (_ctx.ExceptionCount > 0)
            _error.WriteLine($"note: the game logged {_ctx.ExceptionCount} behaviour exception(s) during the script; see the log");
    }
}
