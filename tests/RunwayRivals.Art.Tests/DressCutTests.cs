/*
 * Draws dresses and shoes and samples single pixels to check how the cut meets the body. Dress
 * paints one design on the model frame, while the shoe tests draw catalogue entries; AlphaAt and
 * Yellowness then read the picture at frame positions, where y grows downward. Expected places
 * come from fixed rows or from the BodyShape outlines of arms and legs, and a point on one side is
 * mirrored as 2 * Cx - x.
 */
using RunwayRivals.Art.Kit;
using RunwayRivals.Art.Pictures;
using SkiaSharp;
using static RunwayRivals.Art.Tests.StagePoseArtTests;
using D = RunwayRivals.Art.Pictures.DressDesign;

namespace RunwayRivals.Art.Tests;

public class DressCutTests
{
    /// <summary>
    /// Chosen so that red minus blue tells them apart: -160 for the blue, 210 for the yellow.
    /// </summary>
    private static readonly SKColor Blue = new(40, 60, 200), Yellow = new(250, 220, 40);

    private static ArtImage Dress(D.Neck neck, D.Sleeve sleeve, D.Bottom bottom = D.Bottom.Knee, D.Print print = D.Print.Solid, D.Trim trim = D.Trim.None) =>
        SkiaKit.FrameLayer(DressArt.Work, c => DressArt.Paint(c, new D(neck, sleeve, bottom, print, trim, Blue, Yellow, false, "Test")));

    /// <summary>How yellow (the print's colour) a frame pixel is, 0 to 1 (0 off the picture).</summary>
    private static float Yellowness(ArtImage img, SKPoint p)
    {
        // Frame position of the picture's top left corner, found by laying its pivot on the
        // frame's; pivot Y counts from the bottom.
        float left = ModelFrame.PivotX - img.Pivot.X * img.Width, top = ModelFrame.PivotY - (1 - img.Pivot.Y) * img.Height;
        int x = (int)(p.X - left), y = (int)(p.Y - top);
        if (x < 0 || y < 0 || x >= img.Width || y >= img.Height) return 0;
        int i = (y * img.Width + x) * 4;
        // The yellow gives 210 / 180, clamped to 1, and the blue a negative value, clamped to 0;
        // blended edge pixels fall between.
        return Math.Clamp((img.Rgba[i] - img.Rgba[i + 2]) / 180f, 0, 1);
    }

    public static TheoryData<string, string> BareShoulders
    {
        get
        {
            // Five necklines by four sleeves make 20 cases, passed as names and parsed back in the
            // test.
            var data = new TheoryData<string, string>();
            foreach (var neck in new[] { D.Neck.Straps, D.Neck.Strapless, D.Neck.Sweetheart, D.Neck.Halter, D.Neck.OffShoulder })
                foreach (var sleeve in new[] { D.Sleeve.Short, D.Sleeve.Long, D.Sleeve.Puff, D.Sleeve.Flutter })
                    data.Add(neck.ToString(), sleeve.ToString());
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(BareShoulders))]
    public void Below_a_bare_shoulder_a_sleeve_hangs_from_the_bodice_edge_and_leaves_the_shoulder_bare(string neckName, string sleeveName)
    {
        var neck = Enum.Parse<D.Neck>(neckName);
        var sleeve = Enum.Parse<D.Sleeve>(sleeveName);
        var img = Dress(neck, sleeve);
        // Row of the bodice's edge for each neckline. For strapless, 478, the samples fall at 448,
        // which must be bare, and 504, which must be covered.
        float top = neck switch { D.Neck.Straps => 484, D.Neck.Halter => 488, D.Neck.OffShoulder => 470, _ => 478 };
        foreach (int side in new[] { -1, 1 })
        {
            // over her upper arm, where only a sleeve can be (the dress is cut round her arms)
            float x = side < 0 ? 200 : 2 * BodyShape.Cx - 200;
            Assert.True(AlphaAt(img, new SKPoint(x, top - 30)) == 0, $"a {sleeve} sleeve covers her bare shoulder above the {neck} bodice");
            Assert.True(AlphaAt(img, new SKPoint(x, top + 26)) == 255, $"a {sleeve} sleeve leaves her arm bare just below the {neck} bodice's edge");
        }
    }

    [Fact]
    public void Where_the_bodice_covers_her_shoulder_the_sleeve_rises_to_meet_it()
    {
        foreach (var sleeve in new[] { D.Sleeve.Short, D.Sleeve.Long, D.Sleeve.Puff })
        {
            var img = Dress(D.Neck.Crew, sleeve);
            // Row 448 is the one that must be bare beside a strapless bodice; with a crew neck it
            // has to be fully painted.
            Assert.Equal(255, AlphaAt(img, new SKPoint(200, 448)));
            Assert.Equal(255, AlphaAt(img, new SKPoint(2 * BodyShape.Cx - 200, 448)));
        }
    }

    [Fact]
    public void A_halter_ties_round_her_neck_and_other_necklines_leave_it_bare()
    {
        float cx = BodyShape.Cx;
        var halter = Dress(D.Neck.Halter, D.Sleeve.None);
        Assert.True(AlphaAt(halter, new SKPoint(cx, 402)) == 255, "no halter band across her neck");
        foreach (int side in new[] { -1, 1 })
            Assert.True(AlphaAt(halter, new SKPoint(cx + side * 21, 406)) == 255, $"no halter strap up the {(side < 0 ? "left" : "right")} of her neck");
        // The same neck point as the halter's band, now expected to be fully transparent.
        foreach (var neck in new[] { D.Neck.Straps, D.Neck.Strapless, D.Neck.Sweetheart, D.Neck.OffShoulder })
            Assert.True(AlphaAt(Dress(neck, D.Sleeve.None), new SKPoint(cx, 402)) == 0, $"a {neck} dress covers her neck");
    }

    [Fact]
    public void The_off_shoulder_band_goes_round_her_arm_and_ends_at_its_outline()
    {
        var img = Dress(D.Neck.OffShoulder, D.Sleeve.None);
        using var arms = BodyShape.Arms();
        foreach (float y in new[] { 462f, 472f, 482f })
        {
            // Walks right from x = 100 to the first column inside the arm, its outer outline in
            // this row. The rows must cross the arm for the walk to end.
            float outer = 100;
            while (!arms.Contains(outer, y)) outer++;
            Assert.True(AlphaAt(img, new SKPoint(outer + 8, y)) == 255, $"no band on her arm at {y}");
            // its edge line may lie a few pixels out, no more
            Assert.True(AlphaAt(img, new SKPoint(outer - 8, y)) == 0, $"the band sticks out past her arm at {y}");
            // The mirrored outline is at 2 * Cx - outer, and 8 more lies outside the other arm.
            Assert.True(AlphaAt(img, new SKPoint(2 * BodyShape.Cx - outer + 8, y)) == 0, $"the band sticks out past her other arm at {y}");
        }
    }

    [Theory]
    [InlineData(nameof(D.Bottom.Gown))]
    [InlineData(nameof(D.Bottom.Midi))]
    [InlineData(nameof(D.Bottom.Knee))]
    public void A_flared_skirts_stripes_and_hem_rise_toward_its_sides_as_rings_round_it(string bottom)
    {
        var img = Dress(D.Neck.Crew, D.Sleeve.None, Enum.Parse<D.Bottom>(bottom), D.Print.Stripes);
        using var arms = BodyShape.Arms();
        // the top edge of the lowest stripe above a row, at the middle and out toward a side
        int StripeTop(float x, int from)
        {
            // The first loop climbs to a yellow row, the second to the top row of that stripe;
            // both give up at 760.
            int y = from;
            while (y > 760 && Yellowness(img, new SKPoint(x, y)) < 0.5f) y--;
            while (y > 760 && Yellowness(img, new SKPoint(x, y - 1)) >= 0.5f) y--;
            return y;
        }
        int Hem(float x)
        {
            // Climbs from below the skirt to the first row at least half opaque.
            int y = 1500;
            while (AlphaAt(img, new SKPoint(x, y)) < 128) y--;
            return y;
        }
        float side = BodyShape.Cx - 180;
        // The dress is cut round her arms, so a side column crossing one would measure the cut and
        // not the skirt.
        Assert.False(arms.Contains(side, 1000));
        // the same stripe, at the side: it is risen less than a stripe's width
        int middle = StripeTop(BodyShape.Cx, 1000), outside = StripeTop(side, middle + 2);
        // A smaller y is higher, so a positive difference means the side has risen: 900 in the
        // middle and 888 at the side give 12.
        Assert.InRange(middle - outside, 4, 30);
        Assert.InRange(Hem(BodyShape.Cx) - Hem(side), 4, 40);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    public void A_thick_sole_follows_the_round_of_her_toe_instead_of_a_flat_block(int shoe)
    {
        Assert.True(ArtCatalog.TryGet("ShoesC/ShoesD" + shoe, out var e));
        var img = e.Draw();
        int Lowest(float x)
        {
            // Climbs from under the shoe to the lowest painted row; a column without paint yields
            // 1400.
            int y = 1560;
            while (y > 1400 && AlphaAt(img, new SKPoint(x, y)) < 128) y--;
            return y;
        }
        // under the middle of the foot the sole reaches lower than under its outer part
        Assert.InRange(Lowest(290) - Lowest(270), 5, 30);
    }

    [Theory]
    [InlineData(3, 1436, 1496)]
    [InlineData(6, 1436, 1456)]
    [InlineData(10, 1452, 1464)]
    public void A_shoe_strap_ends_on_her_outline_where_it_turns_round_her_ankle(int shoe, int from, int to)
    {
        Assert.True(ArtCatalog.TryGet("ShoesC/ShoesD" + shoe, out var e));
        var img = e.Draw();
        using var left = BodyShape.Leg(-1);
        using var right = BodyShape.Leg(1);
        // the strap's own edge line may lie a pixel or two out
        using var near = BodyShape.Fatten(left, 6);
        using var nearRight = BodyShape.Fatten(right, 6);
        int painted = 0;
        for (int y = from; y <= to; y += 2)
            for (int x = 200; x < 440; x++)
            {
                if (AlphaAt(img, new SKPoint(x, y)) < 128) continue;
                // Counted before the heel is skipped, so the final check shows that the rows held
                // paint at all. Only shoe 3 reaches row 1466, where the heel exception begins; the
                // others end at 1456 and 1464.
                painted++;
                // the heels stand out behind the foot, below the straps of the ankle
                if (y >= 1466 && (x < 276 || x > 364)) continue;
                Assert.True(near.Contains(x, y) || nearRight.Contains(x, y), $"ShoesD{shoe} paints beside her at ({x}, {y})");
            }
        Assert.True(painted > 0);
    }
}
