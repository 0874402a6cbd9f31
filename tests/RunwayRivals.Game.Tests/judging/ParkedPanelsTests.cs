/*
 * Measures a panel's whole extent against the canvas edges at x -540 and 540, first where the
 * opened battle parks it and then at its shown position.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Tests.Dressup;

namespace RunwayRivals.Game.Tests.Judging;

/// <summary>The reward panels wait off the canvas's left edge while the player styles, and come in whole.</summary>
public sealed class ParkedPanelsTests
{
    [Theory]
    [InlineData("KeysPanel", -654f, -308f)]
    [InlineData("TrophyBar", -888f, 13f)]
    public void A_parked_panel_shows_nothing_and_comes_in_whole(string name, float parked, float shown)
    {
        using var g = BattleFixture.Open();
        var panel = g.FindAny(name);
        Assert.Equal(parked, panel.LocalPosition.X);
        var (left, right) = CanvasExtent.Of(panel);
        Assert.True(right <= -540f, $"{name} reaches x {right} of the canvas while parked");

        // Placed by hand instead of played in, so the check depends on the panel's layout and not
        // on its animation.
        panel.LocalPosition = panel.LocalPosition with { X = shown };
        (left, right) = CanvasExtent.Of(panel);
        Assert.True(left >= -540f && right <= 540f, $"{name} spans x {left}..{right} when shown");
    }
}
