using System.Numerics;

namespace RunwayRivals.Art;

/// <summary>
/// The city map's ground plan, shared by the map picture and the scene that lays checkpoints on it, so
/// the painted road runs through every checkpoint. Units are the map's content units: x from the
/// middle, y up from the map's bottom edge.
/// </summary>
public static class MapLayout
{
    public const float Width = 960, Height = 4200;

    /// <summary>Where the road leaves the start gate (the marker's place before the first trophy).</summary>
    public const float StartHeight = 240;

    /// <summary>Height of each checkpoint, in checkpoint order.</summary>
    private static readonly float[] CheckpointHeights =
    {
        860, 1200, 1338, 1476, 1614, 1752, 1890, 2028, 2166, 2304, 2442, 2580, 2718, 2856, 2994, 3132, 3270,
    };

    public const int CheckpointCount = 17;

    /// <summary>Where the trophy waits at the end of the road.</summary>
    public const float GoalHeight = 3830;

    /// <summary>The cities by their pictures' names and the checkpoint that opens each.</summary>
    public static readonly (string Name, int Checkpoint)[] Cities = { ("London", 2), ("Brazil", 7), ("Italy", 12), ("NewYork", 17) };

    public static Vector2 Checkpoint(int k) => new(230f * MathF.Sin(k * 0.5f), CheckpointHeights[k - 1]);

    public static Vector2 Start => new(0, StartHeight);

    /// <summary>A city's pin: across the road from its checkpoint, a little above it.</summary>
    public static Vector2 CityPin(int checkpoint)
    {
        var cp = Checkpoint(checkpoint);
        return new Vector2(cp.X > 0 ? -300 : 300, cp.Y + 110);
    }

    /// <summary>The road's centre line from the start through every checkpoint, as a smooth curve of points.</summary>
    public static IReadOnlyList<Vector2> RoadLine(int stepsPerStretch = 16)
    {
        var knots = new List<Vector2> { new(0, 0), Start };
        for (int k = 1; k <= CheckpointCount; k++) knots.Add(Checkpoint(k));
        // past the last checkpoint the road runs on to the trophy at the top
        knots.Add(new Vector2(0, GoalHeight - 150));
        var line = new List<Vector2>();
        for (int i = 0; i < knots.Count - 1; i++)
        {
            // Catmull-Rom: the curve passes through every knot
            var p0 = knots[Math.Max(0, i - 1)];
            var p1 = knots[i];
            var p2 = knots[i + 1];
            var p3 = knots[Math.Min(knots.Count - 1, i + 2)];
            for (int s = 0; s < stepsPerStretch; s++)
            {
                float t = s / (float)stepsPerStretch, t2 = t * t, t3 = t2 * t;
                line.Add(0.5f * (2 * p1 + (-p0 + p2) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (-p0 + 3 * p1 - 3 * p2 + p3) * t3));
            }
        }
        line.Add(knots[^1]);
        return line;
    }

    /// <summary>How far a point lies from the road's centre line.</summary>
    public static float DistanceToRoad(Vector2 p, IReadOnlyList<Vector2> line)
    {
        float best = float.MaxValue;
        for (int i = 0; i < line.Count - 1; i++)
        {
            var a = line[i];
            var ab = line[i + 1] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / Math.Max(ab.LengthSquared(), 1e-6f), 0, 1);
            best = Math.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }
}
