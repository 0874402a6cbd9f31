/*
 * Checks that undo restores the lipstick canvas stroke by stroke, through Ctrl+Z and through the
 * button, without touching score or task. Each test keeps byte snapshots of the canvas from Pixels
 * and compares them after undoing.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;

namespace RunwayRivals.Game.Tests.Painting;

/// <summary>Taking strokes back in a makeup area, on the software device.</summary>
public sealed class MakeupUndoTests
{
    /// <summary>
    /// A copy, so a snapshot keeps its bytes whatever is painted or undone later.
    /// </summary>
    private static byte[] Pixels(MakeupBattleFixture b) => (byte[])b.Canvas().Pixels.Clone();

    private static void CtrlZ(MakeupBattleFixture b)
    {
        var input = b.G.Host.Input;
        // Control has to be held while Z is pressed, and is released afterwards so that later
        // input does not run with it down.
        input.KeysHeld.Add(Key.LeftControl);
        b.G.Host.KeyPress(Key.Z);
        input.KeysHeld.Remove(Key.LeftControl);
        b.G.Step();
    }

    [Fact]
    public void Ctrl_Z_and_the_undo_button_take_strokes_back_one_at_a_time_and_only_the_pixels_change()
    {
        using var b = new MakeupBattleFixture(p => p.SetInt("Lipstickcurrent", 2)).Choose("LipstickColour2");
        var bare = Pixels(b);
        b.Brush(0.4f);
        var first = Pixels(b);
        b.Choose("LipstickColour4").Brush(0.9f, row: 0.6f);
        Assert.NotEqual(first, Pixels(b));
        int score = b.Saving.rLipstick;
        // Cloned because comparing the live array with itself would pass even if undo changed it.
        var flags = (int[])DressUp.Get()!.HelperForMPanel.Clone();

        CtrlZ(b);
        Assert.Equal(first, Pixels(b));
        b.G.Click("UndoStroke").Wait(0.2f);
        Assert.Equal(bare, Pixels(b));
        b.G.Click("UndoStroke").Wait(0.2f); // nothing more to take back
        Assert.Equal(bare, Pixels(b));

        Assert.Equal(score, b.Saving.rLipstick);
        // The seeded 2 became 3 with the first stroke, and undoing both strokes does not lower it
        // again.
        Assert.Equal(3, b.G.Prefs.GetInt("Lipstickcurrent"));
        Assert.Equal(flags, DressUp.Get()!.HelperForMPanel);
    }

    [Fact]
    public void A_tap_is_no_stroke_and_removing_the_makeup_forgets_the_strokes_before_it()
    {
        using var b = new MakeupBattleFixture().Choose("LipstickColour2");
        var bare = Pixels(b);
        b.Brush(0.5f);
        // Had the tap stored a copy, Ctrl+Z would use that one up and the brushed stroke would
        // remain.
        b.G.Click(b.Tool).Wait(0.6f); // a tap on the tool paints nothing and keeps no copy
        CtrlZ(b);
        Assert.Equal(bare, Pixels(b)); // the brushed stroke itself was taken back

        b.Brush(0.5f);
        b.G.Click("LipstickRemove").Wait(0.5f);
        var removed = Pixels(b);
        // The stroke before the removal must not come back, so the canvas stays as the removal
        // left it.
        CtrlZ(b);
        Assert.Equal(removed, Pixels(b));
    }

    [Fact]
    public void Only_the_area_being_painted_is_taken_back()
    {
        using var b = new MakeupBattleFixture().Choose("LipstickColour2");
        b.Brush(0.5f);
        var lips = Pixels(b);
        // With the eyebrow panel open, undo applies to that area, so the stroke on the lips stays.
        b.G.Click("EyebrowTab").Wait(1f);
        CtrlZ(b);
        Assert.Equal(lips, Pixels(b));
    }
}
