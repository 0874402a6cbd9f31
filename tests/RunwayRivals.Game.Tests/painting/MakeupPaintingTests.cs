/*
 * Plays lipstick painting in a whole battle scene and checks the painted pixels, the saved score,
 * the daily task counter and the unlocking of a colour. MakeupBattleFixture opens the battle,
 * Choose clicks a colour button, and Brush drags the tool so that its tip crosses the lips and
 * returns the tip's path. The pixel test compares the canvas with that path through
 * DistanceToPath; the others read the canvas alpha, the preferences or scene objects.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.Painting;

namespace RunwayRivals.Game.Tests.Painting;

public class MakeupPaintingTests
{
    /// <summary>
    /// Gives the shortest distance from p to the line through the path's points, taking each
    /// segment in turn. The projection is clamped to the segment: for (0, 0) to (10, 0) and p =
    /// (12, 5), t is 1.2, becomes 1, and the distance is about 5.4. A path with fewer than two
    /// points gives float.MaxValue.
    /// </summary>
    private static float DistanceToPath(Vector2 p, List<Vector2> path)
    {
        float best = float.MaxValue;
        for (int i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var ab = path[i] - a;
            // Two equal points in a row would divide 0 by 0 and the NaN would spread through Min,
            // so such a segment counts as its start point.
            float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1) : 0;
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    [Fact]
    public void The_lips_take_the_colour_where_the_tip_passed_and_nowhere_else()
    {
        using var b = new MakeupBattleFixture().Choose("LipstickColour3");
        var source = b.Makeup.sourceTexture!.Pixels;
        // Half the pen's width after scaling, in canvas pixels, the same unit as the path.
        float radius = b.Stroke.brushScale * b.Stroke.penTex!.Width * 0.5f;
        var path = b.Brush(toShare: 0.5f);
        var canvas = b.Canvas();

        int painted = 0, missed = 0;
        for (int y = 0; y < canvas.Height; y++)
        for (int x = 0; x < canvas.Width; x++)
        {
            var centre = new Vector2(x + 0.5f, y + 0.5f);
            float d = DistanceToPath(centre, path);
            bool lips = source.GetPixel(x, y).A > 0.5f;
            var c = canvas.GetPixel(x, y);
            // The 1.5 pixels on both sides allow for soft edges. With a radius of 10, paint is
            // accepted up to 11.5 from the path, and lip pixels nearer than 8.5 must be painted;
            // between these limits a bare pixel is not counted as missed.
            if (c.A > 0.02f)
            {
                painted++;
                Assert.True(d <= radius + 1.5f, $"paint at ({x}, {y}), {d:0.0} pixels from the tip's path");
                Assert.True(source.GetPixel(x, y).A > 0, $"paint off the lips at ({x}, {y})");
                // The painted pixel must equal the source texture's pixel, so the stroke reveals
                // the chosen colour and does not blend a tint of its own.
                Assert.Equal(source.GetPixel(x, y), c);
            }
            else if (lips && d < radius - 1.5f) missed++;
        }
        // Without this check, a stroke that missed the lips altogether could go unnoticed.
        Assert.True(painted > 100, $"only {painted} pixels took the colour");
        Assert.Equal(0, missed);
        Assert.InRange(b.Saving.rLipstick, 5, 7);
    }

    [Fact]
    public void The_lipstick_panel_the_makeup_set_opens_on_paints_before_any_tab_is_pressed()
    {
        using var b = new MakeupBattleFixture(pressTab: false).Choose("LipstickColour3");
        Assert.True(b.Tool.GetComponent<Image>()!.Enabled, "the tool bar slid in without its lipstick");
        b.Brush(toShare: 0.5f);
        var px = b.Canvas().Pixels;
        Assert.True(Enumerable.Range(0, px.Length / 4).Count(i => px[i * 4 + 3] != 0) > 100, "the lips took no colour");
    }

    [Fact]
    public void A_tap_on_the_tool_paints_nothing()
    {
        using var b = new MakeupBattleFixture().Choose("LipstickColour1");
        b.G.Click(b.Tool).Wait(0.6f);
        var px = b.Canvas().Pixels;
        // Pixels holds four bytes per pixel with alpha last, so i * 4 + 3 is the alpha of pixel i.
        Assert.DoesNotContain(Enumerable.Range(0, px.Length / 4), i => px[i * 4 + 3] != 0);
    }

    /// <summary>
    /// The counter starts at 2. The first stroke makes it 3, a second stroke leaves it there,
    /// removal takes it back to 2, and painting again makes it 3.
    /// </summary>
    [Fact]
    public void Painting_removing_and_painting_again_counts_the_day_s_task_once()
    {
        using var b = new MakeupBattleFixture(p => p.SetInt("Lipstickcurrent", 2)).Choose("LipstickColour2");
        b.Brush(0.6f);
        Assert.Equal(3, b.G.Prefs.GetInt("Lipstickcurrent"));
        b.Brush(0.9f, row: 0.6f);
        Assert.Equal(3, b.G.Prefs.GetInt("Lipstickcurrent"));

        b.G.Click("LipstickRemove").Wait(0.5f);
        Assert.Equal(2, b.G.Prefs.GetInt("Lipstickcurrent"));
        Assert.Equal(0, b.Saving.rLipstick);
        var px = b.Canvas().Pixels;
        Assert.DoesNotContain(Enumerable.Range(0, px.Length / 4), i => px[i * 4 + 3] != 0);

        b.Choose("LipstickColour4").Brush(0.5f);
        Assert.Equal(3, b.G.Prefs.GetInt("Lipstickcurrent"));
    }

    /// <summary>
    /// The preference is not seeded here, so painting must not create the key either.
    /// </summary>
    [Fact]
    public void Without_the_day_s_task_nothing_is_counted()
    {
        using var b = new MakeupBattleFixture().Choose("LipstickColour2");
        b.Brush(0.6f);
        Assert.False(b.G.Prefs.HasKey("Lipstickcurrent"));
    }

    [Fact]
    public void A_locked_colour_waits_for_its_video_and_then_applies_on_the_next_click()
    {
        using var b = new MakeupBattleFixture();
        var button = b.G.FindAny("LipstickColour9");
        // The name of the button's first child serves as the preference key, as the texture's name
        // and as the prefix of the "Unlocked" object.
        string item = button.Child(0)!.Name;
        var before = b.Makeup.sourceTexture;
        PlumoraAds.Instance.FillRate = 0f; // no video to be had: nothing changes
        b.Choose("LipstickColour9").Choose("LipstickColour9");
        Assert.Same(before, b.Makeup.sourceTexture);
        Assert.Equal(0, b.Saving.rLipstick);
        Assert.False(b.G.Prefs.HasKey(item));

        // Called directly in place of a finished video. It stores the unlock and hides the image
        // on the button's second child, but the source texture must stay as it was until the next
        // click.
        b.Makeup.GetComponent<ScribbleImageController>()!.CompleteMethod1(); // the video was watched
        Assert.Equal(1, b.G.Prefs.GetInt(item));
        Assert.False(button.Child(1)!.GetComponent<Image>()!.Enabled);
        Assert.Same(before, b.Makeup.sourceTexture);
        Assert.True(b.G.FindAny(item + "Unlocked").ActiveInHierarchy);

        b.Choose("LipstickColour9");
        Assert.Equal("Lipstick/" + item, ((Texture2D)b.Makeup.sourceTexture!).Name);
        Assert.False(b.G.FindAny(item + "Unlocked").ActiveSelf);
        Assert.InRange(b.Saving.rLipstick, 5, 7);
    }

    [Fact]
    public void Choosing_a_colour_sets_the_tool_slides_the_bar_and_counts_towards_the_pacing_ad()
    {
        using var b = new MakeupBattleFixture();
        var battle = RunwayRivals.Game.Dressup.DressUp.Get()!;
        // Read after the fixture has opened the panel, so the clicks made on the way there do not
        // affect the comparison.
        int before = battle.countForAds;
        b.Choose("LipstickColour5");
        Assert.Equal(-430f, b.G.FindAny("ToolBar").LocalPosition.X, 2);
        Assert.Equal(before + 1, battle.countForAds);
        Assert.EndsWith("LipstickD5", b.Tool.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("clicked", b.G.FindAny("LipstickColour5").GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("simple", b.G.FindAny("LipstickColour4").GetComponent<Image>()!.Sprite!.Name);
    }
}
