using System.Numerics;
using RunwayRivals.Game.Painting;

namespace RunwayRivals.Game.Tests.Painting;

public class CheckPointGridTests
{
    /// <summary>Random points and random probe runs: the grid must leave exactly the list the plain scan leaves.</summary>
    [Theory]
    [InlineData(1, 50, 0.3f)]
    [InlineData(2, 5000, 0.05f)]
    [InlineData(3, 20000, 0.011f)]
    public void The_grid_strikes_off_the_same_points_as_the_linear_scan_and_keeps_the_order(int seed, int count, float radius)
    {
        var rnd = new Random(seed);
        var stored = Enumerable.Range(0, count).Select(_ => new Vector2(rnd.NextSingle() * 6 - 3, rnd.NextSingle() * 4 - 2)).ToList();
        var reference = new List<Vector2>(stored);
        // the grid edits the list in place, as a checker does with a set it may not copy
        var grid = new CheckPointGrid(stored);
        for (int stroke = 0; stroke < 40; stroke++)
        {
            var at = new Vector2(rnd.NextSingle() * 6 - 3, rnd.NextSingle() * 4 - 2);
            for (int probe = 0; probe < 25; probe++)
            {
                at += new Vector2(rnd.NextSingle() - 0.5f, rnd.NextSingle() - 0.5f) * radius * 2;
                CheckPointGrid.StrikeLinear(reference, at, radius);
                grid.Strike(at, radius);
                Assert.Equal(reference.Count, grid.Remaining);
            }
            if (stroke % 3 == 0) grid.Flush();
        }
        grid.Flush();
        Assert.Equal(reference, stored);
    }

    [Fact]
    public void A_point_exactly_at_the_radius_stays()
    {
        var points = new List<Vector2> { new(1, 0), new(0.5f, 0) };
        var grid = new CheckPointGrid(points);
        grid.Strike(Vector2.Zero, 1f);
        grid.Flush();
        Assert.Equal(new[] { new Vector2(1, 0) }, points);
    }
}
