using System.Numerics;
using System.Text.Json;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// A stored set of coverage sample points, taken beforehand from the opaque area of a picture: the
/// sampling stride in texture pixels and the points in the painting object's local units.
/// </summary>
public abstract class CheckPointSet
{
    public Vector2 gridSize;
    public List<Vector2> checkPoints = new();

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = false, MaxDepth = 8 };

    /// <summary>One line per point keeps the stored files diffable.</summary>
    public string ToJson()
    {
        var sb = new System.Text.StringBuilder();
        sb.Append("{\"gridSize\":[").Append(F(gridSize.X)).Append(',').Append(F(gridSize.Y)).Append("],\n\"checkPoints\":[");
        for (int i = 0; i < checkPoints.Count; i++)
            sb.Append(i == 0 ? "\n" : ",\n").Append('[').Append(F(checkPoints[i].X)).Append(',').Append(F(checkPoints[i].Y)).Append(']');
        return sb.Append("]}\n").ToString();
    }

    protected static T Parse<T>(string json) where T : CheckPointSet, new()
    {
        var raw = JsonSerializer.Deserialize<Stored>(json, Json) ?? throw new InvalidDataException("empty check data");
        if (raw.gridSize is not { Length: 2 } g) throw new InvalidDataException("check data needs a gridSize of two numbers");
        var set = new T { gridSize = new Vector2(g[0], g[1]) };
        foreach (var p in raw.checkPoints ?? Array.Empty<float[]>())
        {
            if (p.Length != 2) throw new InvalidDataException("a check point needs two numbers");
            set.checkPoints.Add(new Vector2(p[0], p[1]));
        }
        return set;
    }

    /// <summary>Reads a set stored with the game (an embedded file under checkdata/).</summary>
    protected static T LoadStored<T>(string name) where T : CheckPointSet, new()
    {
        using var s = typeof(CheckPointSet).Assembly.GetManifestResourceStream("RunwayRivals.Game.painting.checkdata." + name + ".json")
            ?? throw new FileNotFoundException("no stored check data named " + name);
        using var r = new StreamReader(s);
        return Parse<T>(r.ReadToEnd());
    }

    private static string F(float v) => v.ToString("R", System.Globalization.CultureInfo.InvariantCulture);

    private sealed record Stored(float[]? gridSize, float[][]? checkPoints);
}
