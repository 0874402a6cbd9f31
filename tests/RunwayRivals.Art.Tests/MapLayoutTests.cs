/*
 * Checks the map's layout figures against one another and against the drawn map: the start,
 * checkpoints and city pins are measured from the points of RoadLine, and one pixel of the
 * finished picture is sampled where the layout puts a checkpoint.
 */
using System.Numerics;
using RunwayRivals.Art;

namespace RunwayRivals.Art.Tests;

public class MapLayoutTests
{
    [Fact]
    public void The_road_runs_through_the_start_and_every_checkpoint_from_the_bottom_edge()
    {
        var road = MapLayout.RoadLine();
        Assert.Equal(0f, road[0].Y);
        Assert.True(MapLayout.DistanceToRoad(MapLayout.Start, road) < 0.5f);
        for (int k = 1; k <= MapLayout.CheckpointCount; k++)
            Assert.True(MapLayout.DistanceToRoad(MapLayout.Checkpoint(k), road) < 0.5f, $"checkpoint {k} is off the road");
        // X is measured from the map's middle, so the edges lie at plus and minus half the width.
        Assert.All(road, p => Assert.InRange(p.X, -MapLayout.Width / 2 + 60, MapLayout.Width / 2 - 60));
    }

    [Fact]
    public void City_pins_stand_clear_of_the_road_and_inside_the_map()
    {
        var road = MapLayout.RoadLine();
        foreach (var (name, cp) in MapLayout.Cities)
        {
            var pin = MapLayout.CityPin(cp);
            Assert.True(MapLayout.DistanceToRoad(pin, road) > 150, name + " sits on the road");
            Assert.InRange(pin.X, -MapLayout.Width / 2 + 110, MapLayout.Width / 2 - 110);
        }
    }

    [Fact]
    public void The_map_picture_is_half_the_content_and_shows_the_road_where_the_layout_puts_it()
    {
        var s = new ArtProvider().GetSprite(ArtPaths.MapWorld)!;
        Assert.Equal((480, 2100), (s.Texture.Width, s.Texture.Height));
        // the paving beside the centre line at checkpoint 9
        var cp = MapLayout.Checkpoint(9);
        // Layout Y grows upward from the bottom edge while texture rows are counted from the top,
        // hence the subtraction; the halving is the picture's scale. A checkpoint at X 0 samples
        // column (0 + 24 + 480) / 2 = 252.
        var paving = s.Texture.GetPixel((int)((cp.X + 24 + 480) / 2), (int)((MapLayout.Height - cp.Y) / 2));
        Assert.True(paving.R > 0.95f && paving.G > 0.9f, $"no road at checkpoint 9: {paving}");
    }
}
