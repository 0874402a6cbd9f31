/*
 * Checks that the result graphics do not cover the models or the avatars. Each test judges a
 * battle for a win and for a loss, steps until the graphic has grown, and compares edges in one
 * shared space: the screen for ribbon and feet, the world for crown and avatars.
 */
using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Tests.Judging;

public sealed class RevealLayoutTests
{
    [Theory]
    [InlineData(true, "Character", "YouWin")]
    [InlineData(false, "Character2", "YouLose")]
    public void The_result_ribbon_lies_below_the_winners_feet(bool win, string winner, string ribbonName)
    {
        using var j = JudgingFixture.Judge(win ? 30 : 10, win ? 10 : 30);
        var ribbon = j.G.FindAny(ribbonName);
        j.G.Host.RunUntil(() => ribbon.LocalScale.X >= 1f, 20f, "the result is announced");
        j.G.Wait(0.6f);
        var ctx = j.G.Context;
        var model = j.G.FindAny(winner);
        var soles = Vector2.Transform(ModelFrame.FeetOffset, model.LocalToWorld);
        // The model stands in the world and the ribbon on the canvas, so both heights are turned
        // into screen positions, where a larger Y is higher.
        float solesY = ctx.Scenes.MainCamera!.WorldToScreenPoint(new Vector3(soles, 0)).Y;
        float ribbonTop = ctx.Events.CanvasToScreen(ribbon.TransformPoint(new Vector2(0, ribbon.LocalRect.YMax))).Y;
        Assert.True(ribbonTop < solesY, $"the ribbon's top at {ribbonTop} reaches over her soles at {solesY}");
    }

    /// <summary>The opaque run of a picture's row, in the world through an object's transform.</summary>
    private static (float Left, float Right) WorldRow(SceneObject o, string path, int row)
    {
        Assert.True(ArtCatalog.TryGet(path, out var entry));
        var img = entry.Draw();
        int first = -1, last = -1;
        // Alpha above 230 counts as opaque, which leaves out soft edges and shadows. The row needs
        // at least one such pixel, or first and last stay at -1.
        for (int x = 0; x < img.Width; x++)
            if (img.Rgba[(row * img.Width + x) * 4 + 3] > 230) { if (first < 0) first = x; last = x; }
        // Turns a pixel column into local units from the pivot: with width 200, pivot 0.5 and 100
        // pixels per unit, column 0 gives -1.
        Vector2 Local(int x) => new((x - img.Pivot.X * img.Width) / img.PixelsPerUnit, 0);
        // The run ends at the right side of its last pixel, hence last + 1.
        return (Vector2.Transform(Local(first), o.LocalToWorld).X, Vector2.Transform(Local(last + 1), o.LocalToWorld).X);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_winner_ribbon_keeps_clear_of_both_avatars(bool win)
    {
        using var j = JudgingFixture.Judge(win ? 30 : 10, win ? 10 : 30);
        var crown = j.G.FindAny("Winner");
        j.G.Host.RunUntil(() => crown.LocalScale.X >= 3f, 20f, "the crown grows");
        // the middle of the ribbon's band
        var ribbon = WorldRow(crown.Child(0)!, ArtPaths.Winner, 198);
        var mine = WorldRow(j.G.FindAny("Char1Icon"), "Players/1", 128);
        var hers = WorldRow(j.G.FindAny("Char2Icon"), "Players/1", 128);
        Assert.True(ribbon.Left > mine.Right + 0.05f, $"the ribbon's left end at {ribbon.Left:0.00} meets her avatar ending at {mine.Right:0.00}");
        Assert.True(ribbon.Right < hers.Left - 0.05f, $"the ribbon's right end at {ribbon.Right:0.00} meets the rival's avatar from {hers.Left:0.00}");
    }
}
