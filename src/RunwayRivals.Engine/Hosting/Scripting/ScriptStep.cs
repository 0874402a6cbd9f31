using System.Numerics;

namespace RunwayRivals.Engine.Hosting.Scripting;

/// <summary>One parsed line of a script. Which fields mean something depends on <see cref="Kind"/>.</summary>
public sealed class ScriptStep
{
    public required int Line { get; init; }

    /// <summary>The line as written, without its comment (for messages).</summary>
    public required string Source { get; init; }

    public required ScriptStepKind Kind { get; init; }

    /// <summary>Object name or path, scene name, profile key or screenshot name.</summary>
    public string Name { get; init; } = "";

    /// <summary>The object a drag-to ends on.</summary>
    public string? Target { get; init; }

    /// <summary>Text to type, log or expect; a profile value; "int", "float" or "string" in <see cref="ValueType"/>.</summary>
    public string Text { get; init; } = "";
    public string? ValueType { get; init; }

    /// <summary>Seconds to wait, a wait's time limit, or a drag's length.</summary>
    public float Seconds { get; init; }

    /// <summary>A drag's movement: canvas units for interface objects, world units for world objects.</summary>
    public Vector2 Delta { get; init; }

    public int Seed { get; init; }
    public Key Key { get; init; }

    /// <summary>Keys held down around <see cref="Key"/> for a chord such as Ctrl+Z.</summary>
    public IReadOnlyList<Key> Modifiers { get; init; } = [];

    /// <summary>A wheel step's notches (fractions allowed, positive scrolls up); a resize step's width and height.</summary>
    public float Amount { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    public bool Expected { get; init; }

    /// <summary>The moment a set-now step sets, and the span an advance-now step moves by.</summary>
    public DateTime Moment { get; init; }
    public TimeSpan Span { get; init; }

    /// <summary>Steps that only seed state, so they may run before the first scene loads.</summary>
    public bool IsSetup => Kind is ScriptStepKind.Seed or ScriptStepKind.SetPref or ScriptStepKind.Log
        or ScriptStepKind.SetNow or ScriptStepKind.AdvanceNow or ScriptStepKind.SetServerNow or ScriptStepKind.AdvanceServerNow;

    public override string ToString() => $"{Line}: {Source}";
}
