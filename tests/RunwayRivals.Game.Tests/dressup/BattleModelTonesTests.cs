/*
 * Checks that a model's closed eyelids have the same skin tone as her body, for the player from
 * the stored preference and for the rival from a tone drawn for each battle.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Tests.Dressup;

public class BattleModelTonesTests
{
    /// <summary>
    /// With no stored tone the player gets tone 1; a stored 6 gives BodyTone6 and BlinkTone6.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(6, 6)]
    public void The_player_wears_her_tone_and_blinks_between_her_lashes_and_brows(int? stored, int tone)
    {
        using var g = BattleFixture.Open(preset: p => { if (stored is int s) p.SetInt(PrefKeys.SkinTone, s); });
        var model = g.FindAny("Character");
        Assert.Equal("BodyTone" + tone, model.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        var lids = model.Child(6)!;
        Assert.Equal("Blink", lids.Name);
        Assert.Equal("BlinkTone" + tone, lids.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        int order = lids.GetComponent<SpriteRenderer>()!.SortingOrder;
        // The lids must cover the lashes yet stay under the brows, so both bounds are moved inward
        // by one to rule out a shared order.
        Assert.InRange(order, g.Layer("EyelashesC2").SortingOrder + 1, g.Layer("EyebrowC2").SortingOrder - 1);

        var idle = model.Parent!.GetComponent<ModelIdle>()!;
        Assert.Same(model, idle.Posed);
        Assert.Same(lids, idle.Blink);
    }

    [Fact]
    public void The_opponent_tone_changes_from_battle_to_battle_and_her_lids_match_it()
    {
        var tones = new HashSet<string>();
        using var g = BattleFixture.Open();
        for (int battle = 0; battle < 8; battle++)
        {
            g.Load("DressUpMakeUp");
            var body = g.FindAny("Character2").GetComponent<SpriteRenderer>()!.Sprite!.Name;
            // The names differ in one word, so BodyTone4 calls for BlinkTone4.
            Assert.Equal(body.Replace("Body", "Blink"), g.Layer("BlinkC2").Sprite!.Name);
            tones.Add(body);
        }
        // Draws may repeat, so three different tones in eight battles are enough.
        Assert.True(tones.Count >= 3, "the rival always has the same skin");
    }
}
