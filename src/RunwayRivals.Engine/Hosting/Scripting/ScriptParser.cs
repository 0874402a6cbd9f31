/*
 * Turns script text into ScriptStep objects and stops at the first unreadable line with a
 * ScriptParseException carrying its number. Parse walks the lines; for each, ParseLine has Split
 * cut it into words, looks the first one up in Verbs, and lets one switch case check the arguments
 * and build the step. The helpers inside ParseLine are local functions sharing that line's words,
 * code and kind, so splitting and verb lookup must come first. Numbers are read with the invariant
 * culture, so a script means the same on every machine. Nothing is kept between lines.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace RunwayRivals.Engine.Hosting.Scripting;

/// <summary>
/// Reads scripts: one step a line, words separated by spaces, a double-quoted word may hold spaces
/// (\" and \\ inside it), and <c>#</c> outside quotes starts a comment. A step's trailing text
/// (type, log, expect-text, expect-pref, set-pref) is the rest of the line, or the inside of one
/// quoted word when it is quoted.
/// </summary>
public static class ScriptParser
{
    public const float DefaultTimeout = 30f;
    public const float DefaultDragSeconds = 0.3f;

    /// <summary>The longest wait, time limit or drag a step may ask for: one game day. Longer is a typo, not a plan.</summary>
    public const float MaxSeconds = 86_400f;

    /// <summary>
    /// Matching is ordinal, so verbs are case-sensitive: "Wait" is unknown, though the hint, which
    /// ignores case, suggests "wait". A new verb needs an entry here and a case in ParseLine's
    /// switch.
    /// </summary>
    private static readonly Dictionary<string, ScriptStepKind> Verbs = new(StringComparer.Ordinal)
    {
        ["seed"] = ScriptStepKind.Seed,
        ["wait"] = ScriptStepKind.Wait,
        ["wait-scene"] = ScriptStepKind.WaitScene,
        ["wait-active"] = ScriptStepKind.WaitActive,
        ["wait-inactive"] = ScriptStepKind.WaitInactive,
        ["click"] = ScriptStepKind.Click,
        ["click-through"] = ScriptStepKind.ClickThrough,
        ["press"] = ScriptStepKind.Press,
        ["release"] = ScriptStepKind.Release,
        ["drag"] = ScriptStepKind.Drag,
        ["drag-to"] = ScriptStepKind.DragTo,
        ["move"] = ScriptStepKind.Move,
        ["key"] = ScriptStepKind.Key,
        ["type"] = ScriptStepKind.Type,
        ["expect-pref"] = ScriptStepKind.ExpectPref,
        ["expect-text"] = ScriptStepKind.ExpectText,
        ["expect-active"] = ScriptStepKind.ExpectActive,
        ["expect-scene"] = ScriptStepKind.ExpectScene,
        ["set-pref"] = ScriptStepKind.SetPref,
        ["screenshot"] = ScriptStepKind.Screenshot,
        ["log"] = ScriptStepKind.Log,
        ["quit"] = ScriptStepKind.Quit,
        ["set-now"] = ScriptStepKind.SetNow,
        ["advance-now"] = ScriptStepKind.AdvanceNow,
        ["set-server-now"] = ScriptStepKind.SetServerNow,
        ["advance-server-now"] = ScriptStepKind.AdvanceServerNow,
        ["load-scene"] = ScriptStepKind.LoadScene,
        ["wheel"] = ScriptStepKind.Wheel,
        ["hover"] = ScriptStepKind.Hover,
        ["resize"] = ScriptStepKind.Resize,
        ["close-window"] = ScriptStepKind.CloseWindow,
    };

    /// <summary>
    /// Start is the word's offset in the trimmed code, at the opening quote if there is one. Value
    /// has quotes and escapes removed, so Rest needs Start to get back to the text as written.
    /// </summary>
    private readonly record struct Word(string Value, int Start, bool Quoted);

    /// <summary>
    /// Blank and comment lines yield no step but still count, so the numbers in messages match the
    /// file, starting at 1. An error on any line throws out of here, so no partly parsed script is
    /// returned.
    /// </summary>
    public static Script Parse(string text, string name = "script")
    {
        var steps = new List<ScriptStep>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var step = ParseLine(lines[i], i + 1, name);
            if (step != null) steps.Add(step);
        }
        return new Script(name, steps);
    }

    /// <summary>The step on one line, or null for a blank or comment line.</summary>
    public static ScriptStep? ParseLine(string line, int lineNumber, string scriptName = "script")
    {
        // The code is the line without its comment and outer blanks; it becomes the step's Source
        // and the text quoted in errors.
        var (words, code) = Split(line, lineNumber, scriptName);
        if (words.Count == 0) return null;
        var verb = words[0].Value;
        // Returns the exception instead of throwing it, so callers can write "throw Bad(...)"
        // inside conditional, switch and ?? expressions.
        ScriptParseException Bad(string problem) => new(scriptName, lineNumber, code, problem);

        // A quoted first word is refused even when it spells a verb. For a misspelling such as
        // "clik", four letters allow a distance of 1, which is enough to suggest "click".
        if (words[0].Quoted || !Verbs.TryGetValue(verb, out var kind))
        {
            var near = NameDistance.Nearest(verb, Verbs.Keys, 1);
            throw Bad(near.Count > 0 ? $"unknown step \"{verb}\" (did you mean \"{near[0]}\"?)" : $"unknown step \"{verb}\"");
        }
        var args = words.Skip(1).ToList();

        // Bounds are inclusive and exclude the verb. Cases call this before indexing args, so a
        // missing argument gives the usage message and not an index error.
        void Count(int min, int max, string usage)
        {
            if (args.Count < min || args.Count > max) throw Bad($"expected: {usage}");
        }

        // Gives the step's trailing text from argument number "from" onwards. A single quoted word
        // gives its unescaped inside; anything else is sliced raw from the code, so inner spacing,
        // quotes and backslashes stay as written. For "log a  b # note" the result is "a  b" with
        // both spaces, as Split has already cut the comment.
        string Rest(int from, string usage, bool allowEmpty = false)
        {
            if (args.Count <= from) throw Bad($"expected: {usage}");
            if (args.Count == from + 1 && args[from].Quoted) return args[from].Value;
            var rest = code[args[from].Start..].TrimEnd();
            if (rest.Length == 0 && !allowEmpty) throw Bad($"expected: {usage}");
            return rest;
        }

        // Accepts finite values from 0 to MaxSeconds, with 0 refused when "positive" is set. The
        // finite test is needed because the float parser also accepts NaN and infinity, and NaN
        // would pass the comparisons with 0 and MaxSeconds.
        float Number(Word w, string what, bool positive)
        {
            if (!float.TryParse(w.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f) || f < 0 || (positive && f == 0))
                throw Bad($"{what} must be a {(positive ? "positive" : "non-negative")} number of seconds, not \"{w.Value}\"");
            if (f > MaxSeconds)
                throw Bad($"{what} must be at most {MaxSeconds.ToString(CultureInfo.InvariantCulture)} seconds (one game day), not \"{w.Value}\"");
            return f;
        }

        // For offsets and wheel amounts, which may be negative and have no upper limit besides
        // being finite.
        float Signed(Word w, string what)
        {
            if (!float.TryParse(w.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) || !float.IsFinite(f))
                throw Bad($"{what} must be a number, not \"{w.Value}\"");
            return f;
        }

        // Fills in line, source and kind from the enclosing call, so each case names just the
        // values its step uses and the rest keep these defaults. Modifiers becomes an empty list
        // when none are given, so it is not null on a parsed step.
        ScriptStep Make(string name = "", string text = "", float seconds = 0, string? target = null, Vector2 delta = default,
            int seed = 0, Key key = Key.None, bool expected = false, string? valueType = null, DateTime moment = default, TimeSpan span = default,
            IReadOnlyList<Key>? modifiers = null, float amount = 0, int width = 0, int height = 0) => new()
            {
                Line = lineNumber, Source = code, Kind = kind, Name = name, Text = text, Seconds = seconds, Target = target,
                Delta = delta, Seed = seed, Key = key, Expected = expected, ValueType = valueType, Moment = moment, Span = span,
                Modifiers = modifiers ?? [], Amount = amount, Width = width, Height = height,
            };

        // NumberStyles.None admits digits alone, so "+800", "-800" and "800.5" are refused before
        // the range test. Both ends of the range are allowed.
        int Size(Word w, string what)
        {
            if (!int.TryParse(w.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < MinWindowSide || n > MaxWindowSide)
                throw Bad($"{what} must be a whole number of pixels from {MinWindowSide} to {MaxWindowSide}, not \"{w.Value}\"");
            return n;
        }

        switch (kind)
        {
            case ScriptStepKind.Seed:
                Count(1, 1, "seed N");
                if (!int.TryParse(args[0].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                    throw Bad($"the seed must be a whole number, not \"{args[0].Value}\"");
                return Make(seed: seed);

            // A wait of 0 is allowed, whereas time limits and drag lengths must be above 0.
            case ScriptStepKind.Wait:
                Count(1, 1, "wait SECONDS");
                return Make(seconds: Number(args[0], "the wait", positive: false));

            // These kinds share one shape, so the usage text takes the verb as typed. Without a
            // second argument the limit is DefaultTimeout, 30 seconds.
            case ScriptStepKind.WaitScene:
            case ScriptStepKind.WaitActive:
            case ScriptStepKind.WaitInactive:
                Count(1, 2, $"{verb} NAME [TIMEOUT]");
                return Make(name: args[0].Value, seconds: args.Count == 2 ? Number(args[1], "the time limit", positive: true) : DefaultTimeout);

            case ScriptStepKind.Click:
            case ScriptStepKind.ClickThrough:
            case ScriptStepKind.Press:
                Count(1, 1, $"{verb} NAME");
                return Make(name: args[0].Value);

            case ScriptStepKind.Release:
            case ScriptStepKind.Quit:
                Count(0, 0, verb);
                return Make();

            case ScriptStepKind.Drag:
                Count(3, 4, "drag NAME DX DY [SECONDS]");
                return Make(name: args[0].Value, delta: new Vector2(Signed(args[1], "DX"), Signed(args[2], "DY")),
                    seconds: args.Count == 4 ? Number(args[3], "the drag", positive: true) : DefaultDragSeconds);

            // Takes no object name, unlike drag, so the offsets start at the first argument.
            case ScriptStepKind.Move:
                Count(2, 3, "move DX DY [SECONDS]");
                return Make(delta: new Vector2(Signed(args[0], "DX"), Signed(args[1], "DY")),
                    seconds: args.Count == 3 ? Number(args[2], "the move", positive: true) : DefaultDragSeconds);

            case ScriptStepKind.DragTo:
                Count(2, 3, "drag-to NAME TARGET [SECONDS]");
                return Make(name: args[0].Value, target: args[1].Value,
                    seconds: args.Count == 3 ? Number(args[2], "the drag", positive: true) : DefaultDragSeconds);

            case ScriptStepKind.Key:
            {
                Count(1, 1, "key KEYNAME");
                // The last part is the key and those before it are modifiers, kept in the order
                // written: "Ctrl+Shift+Z" gives LeftControl, LeftShift and Z. A plain "Z" has one
                // part, so the loop does not run.
                var parts = args[0].Value.Split('+');
                var mods = new List<Key>();
                foreach (var m in parts[..^1])
                {
                    var mod = ParseModifier(m) ?? throw Bad($"unknown modifier \"{m}\" in \"{args[0].Value}\" (modifiers: Ctrl, Alt, Shift)");
                    // Compares the parsed keys and not the spellings, so "Ctrl+Control+Z" is
                    // refused as well.
                    if (mods.Contains(mod)) throw Bad($"\"{m}\" is named twice in \"{args[0].Value}\"");
                    mods.Add(mod);
                }
                var main = parts[^1];
                // A trailing plus, as in "Ctrl+", leaves an empty last part; ParseKey returns null
                // for it and the message explains the chord form instead of listing keys.
                var key = ParseKey(main) ?? throw Bad(main.Length == 0
                    ? $"a chord ends in its key, as Ctrl+Z does (not \"{args[0].Value}\")"
                    : $"unknown key \"{main}\" (keys: {KeyNames()})");
                return Make(key: key, modifiers: mods);
            }

            case ScriptStepKind.Wheel:
                Count(2, 2, "wheel NAME DELTA");
                return Make(name: args[0].Value, amount: Signed(args[1], "DELTA"));

            case ScriptStepKind.Hover:
                Count(1, 1, "hover NAME");
                return Make(name: args[0].Value);

            case ScriptStepKind.Resize:
                Count(2, 2, "resize W H");
                return Make(width: Size(args[0], "W"), height: Size(args[1], "H"));

            case ScriptStepKind.CloseWindow:
                Count(0, 0, verb);
                return Make();

            case ScriptStepKind.Type:
                return Make(text: Rest(0, "type TEXT"));

            case ScriptStepKind.Log:
                return Make(text: Rest(0, "log TEXT"));

            case ScriptStepKind.ExpectPref:
                // Arguments are evaluated left to right, so the name is read before Rest checks
                // the count. The guard lets a bare verb reach Rest and get its usage message
                // instead of an index error.
                return Make(name: args.Count > 0 ? args[0].Value : "", text: Rest(1, "expect-pref KEY VALUE", allowEmpty: true));

            case ScriptStepKind.ExpectText:
                return Make(name: args.Count > 0 ? args[0].Value : "", text: Rest(1, "expect-text NAME TEXT", allowEmpty: true));

            case ScriptStepKind.ExpectActive:
                Count(2, 2, "expect-active NAME true|false");
                // Just these two lower-case spellings are accepted; "True" is refused.
                return args[1].Value switch
                {
                    "true" => Make(name: args[0].Value, expected: true),
                    "false" => Make(name: args[0].Value, expected: false),
                    _ => throw Bad($"expected true or false, not \"{args[1].Value}\""),
                };

            case ScriptStepKind.ExpectScene:
                Count(1, 1, "expect-scene NAME");
                return Make(name: args[0].Value);

            case ScriptStepKind.SetNow:
            case ScriptStepKind.SetServerNow:
                Count(1, 1, $"{verb} yyyy-MM-ddTHH:mm:ss");
                return WallClockText.TryParseMoment(args[0].Value, out var moment)
                    ? Make(moment: moment)
                    : throw Bad($"a moment is written yyyy-MM-ddTHH:mm:ss, not \"{args[0].Value}\"");

            case ScriptStepKind.AdvanceNow:
            case ScriptStepKind.AdvanceServerNow:
                Count(1, 1, $"{verb} SPAN");
                return WallClockText.TryParseSpan(args[0].Value, out var span)
                    ? Make(span: span)
                    : throw Bad($"a span is days, hours, minutes and seconds such as 1d, 25h3m4s or -90m, not \"{args[0].Value}\"");

            case ScriptStepKind.LoadScene:
                Count(1, 2, "load-scene NAME [TIMEOUT]");
                return Make(name: args[0].Value, seconds: args.Count == 2 ? Number(args[1], "the time limit", positive: true) : DefaultTimeout);

            case ScriptStepKind.SetPref:
            {
                // There is no upper count because the value is the rest of the line and may
                // contain spaces. An empty string value has to be written as "" so that it counts
                // as an argument.
                if (args.Count < 3) throw Bad("expected: set-pref KEY int|float|string VALUE");
                var type = args[1].Value;
                var value = Rest(2, "set-pref KEY int|float|string VALUE", allowEmpty: true);
                // Null means the value suits its type. The parsed number is dropped: the step
                // keeps the text and the type name, so this check only makes a bad value fail at
                // parse time. "1,5" is refused as a float, since this style allows no group
                // separators.
                var problem = type switch
                {
                    "int" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) ? null : $"\"{value}\" is not a whole number",
                    "float" => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)
                        ? null : $"\"{value}\" is not a number (use a dot for decimals)",
                    "string" => null,
                    _ => $"the type must be int, float or string, not \"{type}\"",
                };
                if (problem != null) throw Bad(problem);
                return Make(name: args[0].Value, valueType: type, text: value);
            }

            case ScriptStepKind.Screenshot:
            {
                Count(1, 1, "screenshot NAME");
                var shot = args[0].Value;
                // The first character must be a letter or digit, so ".hidden" and "-x" are
                // refused, and so is "a..b"; "menu-1.final" passes.
                if (!IsSafeFileName(shot)) throw Bad($"a screenshot name is letters, digits, '.', '-' and '_' (not \"{shot}\")");
                return Make(name: shot);
            }

            // Each verb in the table has a case above, so this is reached only if an entry is
            // added to Verbs without one.
            default:
                throw Bad("unknown step");
        }
    }

    /// <summary>Key names as the <see cref="Key"/> enum spells them (any case), digits, and Esc / Return.</summary>
    public static Key? ParseKey(string name)
    {
        // Digits need their own branch because the enum names them Digit0 onwards. The sum relies
        // on the ten digit members having consecutive values: "7" gives Digit0 + 7.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) return Key.Digit0 + (name[0] - '0');
        if (name.Equals("Esc", StringComparison.OrdinalIgnoreCase)) return Key.Escape;
        if (name.Equals("Return", StringComparison.OrdinalIgnoreCase)) return Key.Enter;
        if (name.Length == 0 || !char.IsAsciiLetter(name[0])) return null; // the enum parser would take "3" as a number
        // None is refused because it stands for no key, and IsDefined rejects a parsed value that
        // no member has.
        return Enum.TryParse<Key>(name, ignoreCase: true, out var k) && k != Key.None && Enum.IsDefined(k) ? k : null;
    }

    /// <summary>A chord's modifier as the left-hand key: Ctrl (Control), Alt, Shift, any case.</summary>
    public static Key? ParseModifier(string name) => name.ToLowerInvariant() switch
    {
        "ctrl" or "control" => Key.LeftControl,
        "alt" => Key.LeftAlt,
        "shift" => Key.LeftShift,
        _ => null,
    };

    /// <summary>
    /// Limits for each side in the resize step, in pixels; Size and its error message both read
    /// them.
    /// </summary>
    public const int MinWindowSide = 100, MaxWindowSide = 16384;

    private static string KeyNames() => string.Join(" ", Enum.GetNames<Key>().Where(n => n != nameof(Key.None)));

    // the name ends up in a path inside the screenshot folder: no separators, no "..", no hidden files
    private static bool IsSafeFileName(string name) =>
        name.Length is > 0 and <= 100 && char.IsAsciiLetterOrDigit(name[0]) && !name.Contains("..") &&
        name.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');

    /// <summary>
    /// Cuts a line into words and finds where its code ends. A # ends the code even directly after
    /// a word, so "wait 2#note" gives "wait" and "2"; inside quotes it is ordinary text.
    /// </summary>
    private static (List<Word> Words, string Code) Split(string line, int lineNumber, string scriptName)
    {
        var words = new List<Word>();
        int i = 0, end = line.Length;
        while (i < line.Length)
        {
            char c = line[i];
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '#') { end = i; break; }
            int start = i;
            if (c == '"')
            {
                var sb = new StringBuilder();
                bool closed = false;
                for (i++; i < line.Length; i++)
                {
                    char d = line[i];
                    // Runs before the closing-quote test, so an escaped quote does not end the
                    // word. A backslash before any other character is kept as it is.
                    if (d == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '\\') { sb.Append(line[++i]); continue; }
                    if (d == '"') { closed = true; i++; break; }
                    sb.Append(d);
                }
                // The full trimmed line is reported here because the end of the code is not known
                // yet.
                if (!closed) throw new ScriptParseException(scriptName, lineNumber, line.Trim(), "a quote is not closed");
                // Stops "a"b from being read as two words; a blank, a # or the end of the line
                // must follow the quote.
                if (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
                    throw new ScriptParseException(scriptName, lineNumber, line.Trim(), "a closing quote must end its word");
                words.Add(new Word(sb.ToString(), start, true));
            }
            else
            {
                while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#') i++;
                words.Add(new Word(line[start..i], start, false));
            }
        }
        // word offsets are kept relative to the trimmed code so Rest can slice it
        var code = line[..end];
        // Offsets were taken in the untrimmed line, so the leading blanks are subtracted. In "
        // wait 2" the lead is 2 and the "2" moves from 7 to 5, its place in "wait 2". Blanks
        // trimmed from the end shift nothing.
        int lead = code.Length - code.TrimStart().Length;
        code = code.Trim();
        return (words.Select(w => w with { Start = w.Start - lead }).ToList(), code);
    }
}
