using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RunwayRivals.Engine;
using Raylib_cs;

namespace RunwayRivals.Desktop;

/// <summary>
/// Sees the window's mouse buttons, wheel and F12 as GLFW reports them, ahead of raylib, which keeps only
/// the state at each poll (a click that comes and goes between two frames is lost) and the last wheel
/// move of a poll. raylib links GLFW in without exporting it, so the callback setters are found in
/// the library's full symbol table, placed by an exported function's address; each of raylib's own
/// callbacks is chained, so raylib sees everything as before. Where any of that cannot be done
/// (another system, another build of the library) nothing is hooked and polling goes on as it was.
/// </summary>
internal static unsafe class GlfwInputHook
{
    private const string SetButton = "glfwSetMouseButtonCallback", SetScroll = "glfwSetScrollCallback", SetKey = "glfwSetKeyCallback",
        CurrentContext = "glfwGetCurrentContext";

    // GLFW's F12; raylib saves screenshotNNN.png (Ctrl+F12: a GIF) in the working folder on it, so it never sees the key
    private const int GlfwF12 = 301;

    // exported functions whose addresses place the library; two, so a mismatch is noticed
    private static readonly string[] Anchors = ["InitWindow", "GetWindowHandle"];

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _raylibButton;
    private static delegate* unmanaged[Cdecl]<nint, double, double, void> _raylibScroll;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> _raylibKey;
    private static int _f12Presses;
    private static bool _f12Down;

    public static ButtonLatch Left { get; } = new();
    public static ButtonLatch Right { get; } = new();
    private static Vector2 _wheel;

    public static bool Installed { get; private set; }

    /// <summary>Where the callback setters are in the loaded library, or why they cannot be had.</summary>
    public sealed record Location(IReadOnlyDictionary<string, nint>? Functions, string? Why);

    /// <summary>Finds the functions in raylib's library file (a file read: any thread, off the frames).</summary>
    public static Location Locate()
    {
        try { return Find(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or ArgumentException)
        {
            return new Location(null, e.Message);
        }
    }

    /// <summary>Hooks the open window's callbacks where <paramref name="found"/> says; logs one line either way. Call on the window's thread.</summary>
    public static bool Install(Location found, DiagnosticLog log)
    {
        Reset();
        long began = System.Diagnostics.Stopwatch.GetTimestamp();
        var why = found.Functions is { } functions ? Hook(functions) : found.Why;
        if (why == null)
        {
            Installed = true;
            var ms = System.Diagnostics.Stopwatch.GetElapsedTime(began).TotalMilliseconds;
            log.Info(string.Create(CultureInfo.InvariantCulture, $"input: button, wheel and F12 events hooked in {ms:0.0} ms (a click between two frames still counts)"));
        }
        else log.Info($"input: polling the buttons once a frame ({why}); a click between two frames may be missed");
        return Installed;
    }

    /// <summary>Forgets an earlier window's hook (its window is gone with it): polling until the next install.</summary>
    public static void Reset()
    {
        Installed = false;
        Left.Clear();
        Right.Clear();
        _wheel = Vector2.Zero;
        _f12Presses = 0;
        _f12Down = false;
    }

    /// <summary>The wheel's turn since the last call, on the axis it moved most, as raylib reports it.</summary>
    public static float TakeWheel()
    {
        var w = _wheel;
        _wheel = Vector2.Zero;
        return MathF.Abs(w.X) > MathF.Abs(w.Y) ? w.X : w.Y;
    }

    /// <summary>F12 as the game sees it once raylib no longer does: held now, and how many presses since the last call.</summary>
    public static (bool Held, int Presses) TakeF12()
    {
        var f12 = (_f12Down, _f12Presses);
        _f12Presses = 0;
        return f12;
    }

    private static Location Find()
    {
        static Location No(string why) => new(null, why);
        if (!OperatingSystem.IsLinux()) return No("not on Linux");
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)) return No("raylib's library not found");
        var anchors = new nint[Anchors.Length];
        for (int i = 0; i < Anchors.Length; i++)
            if (!NativeLibrary.TryGetExport(lib, Anchors[i], out anchors[i])) return No($"{Anchors[i]} not exported");
        var path = MappedFile(anchors[0]);
        if (path == null) return No("raylib's file not found in the process's map");
        string[] wanted = [.. Anchors, CurrentContext, SetButton, SetScroll, SetKey];
        var symbols = ElfSymbols.Functions(path, wanted);
        if (symbols == null) return No("no symbol table in " + Path.GetFileName(path));
        foreach (var name in wanted)
            if (!symbols.ContainsKey(name)) return No($"{name} not in the symbol table");
        nint bias = anchors[0] - (nint)symbols[Anchors[0]];
        for (int i = 1; i < Anchors.Length; i++)
            if (anchors[i] - (nint)symbols[Anchors[i]] != bias) return No("the symbol table does not match the loaded library");
        var at = wanted.ToDictionary(n => n, n => bias + (nint)symbols[n]);
        // taking the callbacks' addresses makes their native entry points: here, not on a frame
        at[nameof(OnButton)] = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton;
        at[nameof(OnScroll)] = (nint)(delegate* unmanaged[Cdecl]<nint, double, double, void>)&OnScroll;
        at[nameof(OnKey)] = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey;
        return new Location(at, null);
    }

    private static string? Hook(IReadOnlyDictionary<string, nint> at)
    {
        // the library found must be the one this binding calls, and its window GLFW's current one here
        var handle = ((delegate* unmanaged[Cdecl]<nint>)at[Anchors[1]])();
        if (handle == 0 || handle != (nint)Raylib.GetWindowHandle()) return "no window, or another copy of raylib";
        if (((delegate* unmanaged[Cdecl]<nint>)at[CurrentContext])() != handle) return "raylib's window is not GLFW's current one";

        var setButton = (delegate* unmanaged[Cdecl]<nint, nint, nint>)at[SetButton];
        var setScroll = (delegate* unmanaged[Cdecl]<nint, nint, nint>)at[SetScroll];
        var setKey = (delegate* unmanaged[Cdecl]<nint, nint, nint>)at[SetKey];
        _raylibButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setButton(handle, at[nameof(OnButton)]);
        _raylibScroll = (delegate* unmanaged[Cdecl]<nint, double, double, void>)setScroll(handle, at[nameof(OnScroll)]);
        _raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)setKey(handle, at[nameof(OnKey)]);
        return null;
    }

    /// <summary>The file mapped at <paramref name="address"/>, from /proc/self/maps.</summary>
    private static string? MappedFile(nint address)
    {
        ulong at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            int dash = line.IndexOf('-');
            int space = line.IndexOf(' ');
            if (dash <= 0 || space <= dash) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                || at < start || at >= end)
                continue;
            int slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (_raylibButton != null) _raylibButton(window, button, action, mods);
        try
        {
            // GLFW: 0 release, 1 press; raylib has just taken the pointer's place from the motion before this
            var latch = button == 0 ? Left : button == 1 ? Right : null;
            if (latch != null && action is 0 or 1) latch.Record(action == 1, Raylib.GetMousePosition());
        }
        catch (Exception)
        {
            // nothing may unwind into GLFW; the poll still has the button's state
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnScroll(nint window, double x, double y)
    {
        if (_raylibScroll != null) _raylibScroll(window, x, y);
        _wheel += new Vector2((float)x, (float)y);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (key == GlfwF12)
        {
            // 0 release, 1 press, 2 repeat (a held key's repeats save no more pictures)
            if (action == 1) _f12Presses++;
            if (action != 2) _f12Down = action == 1;
            return;
        }
        if (_raylibKey != null) _raylibKey(window, key, scancode, action, mods);
    }
}
