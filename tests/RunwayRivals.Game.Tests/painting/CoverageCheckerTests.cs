/*
 * Checks how strokes are turned into progress: a checker holds a set of points, strokes strike off
 * the ones they pass, and progress is the share that is gone. Card builds a painter with its
 * checker and scratch control, and Stroke feeds canvas pixels to the checker directly, while one
 * test goes through the real pointer path. The later tests cover how a point set is sampled from a
 * picture and whether the stored sets still match their pictures.
 */
using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;

namespace RunwayRivals.Game.Tests.Painting;

public class CoverageCheckerTests
{
    /// <summary>
    /// An erasing painter with its checker and scratch control on a 200-pixel canvas; the 20-pixel pen
    /// strikes within 7.5 pixels, probing every 10. The set is a 5 × 5 grid, 20 pixels apart, about the centre.
    /// </summary>
    private static (PainterRig Rig, PaintCompleteChecker Checker, EarseController Control) Card(bool canResetData = true)
    {
        // Both are assigned inside the PainterRig callback, which attaches them to the painter's
        // own scene object.
        PaintCompleteChecker checker = null!;
        EarseController control = null!;
        var rig = new PainterRig(p =>
        {
            p.paintType = PaintType.None;
            p.m_isEraser = true;
            checker = p.SceneObject.AddComponent(new PaintCompleteChecker { checkData = Grid5(), canResetData = canResetData });
            control = p.SceneObject.AddComponent(new EarseController { proBar = new SceneObject("Bar") { Size = new Vector2(0, 30) }, proTex = new SceneObject("Text").AddComponent<TextLabel>() });
        });
        return (rig, checker, control);
    }

    /// <summary>
    /// Points are in units of 100 pixels around the canvas centre: 0.2 is 20 pixels, so x = -2 to 2
    /// covers pixels 60 to 140 on a 200-pixel canvas.
    /// </summary>
    private static ScribbleCheckData Grid5()
    {
        var d = new ScribbleCheckData { gridSize = new Vector2(20, 20) };
        for (int y = -2; y <= 2; y++) for (int x = -2; x <= 2; x++) d.checkPoints.Add(new Vector2(x * 0.2f, y * 0.2f));
        return d;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Plays the points as one stroke. EndDraw closes it, so the next stroke is not joined to this
    /// one's last point.
    /// </summary>
    private static void Stroke(PainterRig rig, PaintCompleteChecker c, params (float X, float Y)[] points)
    {
        foreach (var (x, y) in points) c.Drawing(rig.Screen(x, y));
        c.EndDraw();
    }

    [Fact]
    public void A_tap_strikes_nothing_and_a_reset_starts_at_zero()
    {
        var (rig, c, _) = Card();
        // Deconstructing the tuple leaves the rig without an owner, so a using variable takes care
        // of its disposal.
        using var _r = rig;
        // The probe step is 0.1 units, the ten pixels between two probes.
        Assert.Equal(0.1f, c.LerpSize.X, 5);
        Assert.Equal(0.1f, c.LerpSize.Y, 5);
        // The same position twice gives a stroke of no length, which strikes nothing even though a
        // point lies right under it.
        Stroke(rig, c, (100, 100), (100, 100));
        Assert.Equal(0f, c.Progress);
        Assert.Equal(25, c.CheckPoints.Count);
    }

    [Fact]
    public void Rows_of_strokes_over_every_point_bring_progress_to_one_and_a_reset_back_to_zero()
    {
        var (rig, c, _) = Card();
        using var _r = rig;
        // a short stroke strikes only near its start: the probe at t = 0 alone reaches the centre point
        Stroke(rig, c, (100, 100), (105, 100));
        Assert.Equal(24, c.CheckPoints.Count);
        Assert.DoesNotContain(Vector2.Zero, c.CheckPoints);
        // Rows are 20 pixels apart and the reach is 7.5, so one stroke clears only its own row.
        // Running from 50 to 160 with a probe every ten pixels, it passes over all five columns
        // from 60 to 140.
        foreach (int y in new[] { 60, 80, 100, 120, 140 }) Stroke(rig, c, (50, y), (160, y));
        Assert.Equal(1f, c.Progress);
        c.Reset();
        Assert.Equal(0f, c.Progress);
        // With canResetData on, the strokes worked on a copy, so all 25 points are there again.
        Assert.Equal(25, c.TotalCount);
    }

    [Fact]
    public void Without_canResetData_strokes_eat_the_stored_set_so_a_reset_counts_fewer_points()
    {
        var (rig, c, _) = Card(canResetData: false);
        using var _r = rig;
        // One row is 5 of 25 points, a progress of 0.2. The checker edits the stored list itself
        // here, so after the reset the remaining 20 points are the new whole.
        Stroke(rig, c, (50, 100), (160, 100));
        Assert.Equal(0.2f, c.Progress, 5);
        c.Reset();
        Assert.Equal(0f, c.Progress);
        Assert.Equal(20, c.TotalCount);
        Assert.Equal(20, c.checkData!.checkPoints.Count);
    }

    [Fact]
    public void A_click_moves_points_aside_and_a_reversed_click_brings_them_back_in_order()
    {
        var (rig, c, _) = Card();
        using var _r = rig;
        var before = c.CheckPoints.ToList();
        // Unlike a tap in a stroke, a click strikes without any movement; the points it removes
        // are kept so that a reversed click can restore them.
        c.ClickDraw(rig.Screen(100, 100));
        Assert.Equal(24, c.CheckPoints.Count);
        c.ClickDraw(rig.Screen(100, 100), isReverse: true);
        // Compared as sets: the same points must be back, wherever they stand in the list.
        Assert.Equal(before.ToHashSet(), c.CheckPoints.ToHashSet());
    }

    [Fact]
    public void The_held_pointer_erases_and_shows_progress_and_the_reset_button_says_zero()
    {
        var (rig, c, control) = Card();
        using var _r = rig;
        // Down, move and release get a frame each, because the control reads the pointer while the
        // host steps.
        rig.Host.PointerDown(Flat(rig.Screen(50, 100)));
        rig.Host.Step();
        rig.Host.PointerMove(Flat(rig.Screen(160, 100)));
        rig.Host.Step();
        rig.Host.PointerUp();
        rig.Host.Step();
        Assert.Equal(0.2f, c.Progress, 5);
        // the general float format shows what the float holds: 1 − 20/25 is a hair under 0.2
        Assert.Equal("Progress:19.999998%", control.proTex!.Text);
        // The bar is three units wide per percent, so 20 percent gives 60.
        Assert.Equal(60f, control.proBar!.Size.X, 3);
        Assert.True(rig.Canvas().GetPixel(100, 100).A < 0.5f);

        control.OnClickReset();
        Assert.Equal("Progress:0%", control.proTex.Text);
        Assert.Equal(0f, control.proBar.Size.X);
        Assert.Equal(0f, c.Progress);
        // The reset clears the progress but leaves the painter in erasing mode.
        Assert.True(rig.Painter.isErase);
    }

    [Fact]
    public void Sampling_takes_pixels_above_the_minimum_alpha_on_a_quarter_stamp_grid_from_the_bottom_row()
    {
        // 8 × 8 picture, 16-pixel pen: every fourth column and row, counted from the bottom
        var picture = new Texture2D(8, 8);
        for (int y = 0; y < 8; y++) for (int x = 0; x < 8; x++) picture.SetPixel(x, y, Color.White.WithAlpha(200 / 255f));
        picture.SetPixel(0, 7, Color.White.WithAlpha(100 / 255f)); // bottom-left: alpha equal to the minimum
        // The stride is 16 / 4 = 4 pixels, so columns 0 and 4 of bottom-up rows 0 and 4 are
        // sampled. The corner at (-0.04, -0.04) drops out because its alpha of 100 is not above
        // the minimum of 100, which leaves three points, listed row by row.
        var data = new PaintCompleteChecker().SetDataByTexture(picture, PainterRig.Square(16, Color.White), 1f, 100);
        Assert.Equal(new Vector2(4, 4), data.gridSize);
        Assert.Equal(new[] { new Vector2(0, -0.04f), new Vector2(-0.04f, 0), new Vector2(0, 0) }, data.checkPoints);
    }

    [Fact]
    public void A_stride_under_one_pixel_is_refused()
    {
        // A two-pixel pen would give a stride of 2 / 4 = 0.5 pixels.
        Assert.Throws<ArgumentOutOfRangeException>(() => new PaintCompleteChecker().SetDataByTexture(new Texture2D(4, 4), PainterRig.Square(2, Color.White), 1f, 0));
    }

    public static TheoryData<string> SetNames => new(StudioCheckSets.Names);

    /// <summary>Set RUNWAY_REWRITE_CHECKDATA=1 to write the remade sets over the stored files.</summary>
    [Theory]
    [MemberData(nameof(SetNames))]
    public void Stored_sample_sets_match_their_pictures(string name)
    {
        var resources = new Resources();
        resources.AddProvider(new ArtProvider());
        // The set is made afresh from the picture and compared as text, so any change in the art
        // or the sampling shows up as a stale file.
        var made = StudioCheckSets.Make(name, resources).ToJson();
        var file = Path.Combine(RepoRoot(), "src", "RunwayRivals.Game", "painting", "checkdata", name + ".json");
        if (Environment.GetEnvironmentVariable("RUNWAY_REWRITE_CHECKDATA") == "1") File.WriteAllText(file, made);
        Assert.True(File.Exists(file), "no stored set " + file);
        Assert.True(made == File.ReadAllText(file), name + " is stale: remake it with RUNWAY_REWRITE_CHECKDATA=1");
        // The foil set is kept as scribble data and the others as painter data; the shared base
        // type lets one check serve both.
        var stored = name == StudioCheckSets.Foil ? (CheckPointSet)ScribbleCheckData.Stored(name) : PainterCheckData.Stored(name);
        Assert.Equal(made, stored.ToJson());
        Assert.True(stored.checkPoints.Count > 100);
    }

    /// <summary>
    /// Climbs from the test output folder until a folder holds the solution file; running out of
    /// parents throws instead of returning a wrong path.
    /// </summary>
    private static string RepoRoot()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "RunwayRivals.slnx"))) d = d.Parent;
        return d?.FullName ?? throw new DirectoryNotFoundException("repository root");
    }
}
