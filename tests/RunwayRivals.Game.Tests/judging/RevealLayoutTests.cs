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
        float solesY = ctx.Scenes.MainCamera!.WorldToScreenPoint(new Vector3(soles, 0)).Y;
        float ribbonTop = ctx.Events.CanvasToScreen(ribbon.TransformPoint(new Vector2(0, ribbon.LocalRect.YMax))).Y;
        Assert.True(ribbonTop < solesY, $"the ribbon's top at {ribbonTop} reaches over her soles at {solesY}");
    }
}
