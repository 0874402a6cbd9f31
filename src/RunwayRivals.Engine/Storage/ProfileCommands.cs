using System.Globalization;
using System.Text;

namespace RunwayRivals.Engine.Storage;

/// <summary>The command-line views of the profile: dump every key, set one key.</summary>
public static class ProfileCommands
{
    /// <summary>
    /// One line per key, sorted (ordinal): key, tab, type, tab, value. Floats use the invariant
    /// culture and the shortest text that reads back to the same float. Backslash, tab, newline and
    /// other control characters in keys and strings are written as escapes (\\, \t, \n, \r, \uXXXX)
    /// so every key stays on one line.
    /// </summary>
    public static void Dump(PrefStore store, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(output);
        foreach (var entry in store.AllEntries())
        {
            output.Write(Escape(entry.Key));
            output.Write('\t');
            output.Write(TypeName(entry.Type));
            output.Write('\t');
            output.Write(entry.Value switch
            {
                int i => i.ToString(CultureInfo.InvariantCulture),
                float f => f.ToString("R", CultureInfo.InvariantCulture),
                string s => Escape(s),
                _ => "",
            });
            output.Write('\n');
        }
    }

    /// <summary>
    /// Parses <paramref name="value"/> as <paramref name="type"/> ("int", "float" or "string", in the
    /// invariant culture) and writes it under <paramref name="key"/> as given. Returns null when
    /// written, or a one-line message for a bad type or a value that does not parse.
    /// </summary>
    public static string? Set(PrefStore store, string key, string type, string value)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(value);

        switch (type)
        {
            case "int":
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i))
                    return $"\"{value}\" is not a whole number from {int.MinValue} to {int.MaxValue}.";
                store.SetInt(key, i);
                return null;
            case "float":
                // 1e39 would parse as infinity; only take infinity when it is asked for by name.
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ||
                    (float.IsInfinity(f) && !value.Trim().TrimStart('+', '-').Equals("Infinity", StringComparison.OrdinalIgnoreCase)))
                    return $"\"{value}\" is not a float (use a dot for decimals, e.g. 0.5).";
                store.SetFloat(key, f);
                return null;
            case "string":
                store.SetString(key, value);
                return null;
            default:
                return $"\"{type}\" is not a value type; use int, float or string.";
        }
    }

    private static string TypeName(PrefType type) => type switch
    {
        PrefType.Int => "int",
        PrefType.Float => "float",
        _ => "string",
    };

    private static string Escape(string text)
    {
        var plain = true;
        foreach (var c in text)
            if (c == '\\' || char.IsControl(c)) { plain = false; break; }
        if (plain) return text;

        var sb = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            switch (c)
            {
                case '\\': sb.Append(@"\\"); break;
                case '\t': sb.Append(@"\t"); break;
                case '\n': sb.Append(@"\n"); break;
                case '\r': sb.Append(@"\r"); break;
                default:
                    if (char.IsControl(c)) sb.Append(@"\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        return sb.ToString();
    }
}
