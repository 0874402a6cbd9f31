using System.Diagnostics;
using System.Numerics;
using RunwayRivals.Game.Painting;

namespace RunwayRivals.Bench;

/// <summary>
/// The coverage probe (points in grid cells) against the plain scan of every point per probe, on the
/// same random set and the same strokes; both must strike off the same points in the same order.
/// </summary>
public static class CoverageBench
{
    public static int Run()
    {
        Console.WriteLine("points   linear ms   grid ms   ratio   left");
        // the first size twice: the first pass only warms the code up
        foreach (int n in new[] { 1_000, 1_000, 10_000, 100_000 })
        {
            var rnd = new Random(7);
            var set = Enumerable.Range(0, n).Select(_ => new Vector2(rnd.NextSingle() * 5.6f - 2.8f, rnd.NextSingle() * 3.6f - 1.8f)).ToList();
            var probes = Strokes(new Random(11), 20, 40, 0.16f);
            var linear = new List<Vector2>(set);
            var grid = new List<Vector2>(set);
            double tl = Time(() => { foreach (var p in probes) CheckPointGrid.StrikeLinear(linear, p, 0.12f); });
            double tg = Time(() =>
            {
                var g = new CheckPointGrid(grid);
                foreach (var p in probes) g.Strike(p, 0.12f);
                g.Flush();
            });
            if (!linear.SequenceEqual(grid))
            {
                Console.WriteLine($"{n}: the grid left a different list");
                return 1;
            }
            Console.WriteLine($"{n,7} {tl,10:F2} {tg,9:F2} {tl / tg,7:F1}x {linear.Count,6}");
        }
        return 0;
    }

    /// <summary>Strokes of probes half a stamp apart, as a finger moving over the card makes them.</summary>
    private static List<Vector2> Strokes(Random rnd, int strokes, int probesEach, float step)
    {
        var all = new List<Vector2>();
        for (int s = 0; s < strokes; s++)
        {
            var at = new Vector2(rnd.NextSingle() * 5.6f - 2.8f, rnd.NextSingle() * 3.6f - 1.8f);
            var dir = Vector2.Normalize(new Vector2(rnd.NextSingle() - 0.5f, rnd.NextSingle() - 0.5f));
            for (int p = 0; p < probesEach; p++)
            {
                all.Add(at);
                at += dir * step;
                if (MathF.Abs(at.X) > 2.8f) dir.X = -dir.X;
                if (MathF.Abs(at.Y) > 1.8f) dir.Y = -dir.Y;
            }
        }
        return all;
    }

    private static double Time(Action a)
    {
        var sw = Stopwatch.StartNew();
        a();
        return sw.Elapsed.TotalMilliseconds;
    }
}
