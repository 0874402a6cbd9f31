/*
 * Checks that BagSide.ToOuterHand mirrors a worn bag when the hand item is hidden and leaves it
 * alone when one is shown, using the real battle scene.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;

namespace RunwayRivals.Game.Tests.Dressup;

public sealed class BagSideTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnStageTheBagMovesToTheFreeOuterHandMirroredAboutHer(bool handItemShown, bool moves)
    {
        using var g = BattleFixture.Open();
        var bag = g.FindAny("BagsC").GetComponent<SpriteRenderer>()!;
        var worn = g.Context.Resources.Load<Sprite>("BagsC/BagsD1")!;
        bag.Sprite = worn;
        bag.Enabled = true;
        var hand = g.FindAny("HandA").GetComponent<SpriteRenderer>()!;
        hand.Sprite = handItemShown ? worn : null;
        hand.Enabled = handItemShown;

        BagSide.ToOuterHand(bag.SceneObject, hand.SceneObject);
        // The second call must change nothing; a plain toggle would turn the bag back.
        BagSide.ToOuterHand(bag.SceneObject, hand.SceneObject);

        Assert.Equal(moves, bag.FlipX);
        Assert.Equal(worn.Name, bag.Sprite!.Name);
        Assert.Same(worn.Texture, bag.Sprite.Texture);
        // Mirroring reflects the pivot across the sprite's width, so an X of 0.3 becomes 0.7,
        // while Y and the texture stay the same.
        var expected = moves ? new Vector2(1f - worn.Pivot.X, worn.Pivot.Y) : worn.Pivot;
        Assert.Equal(expected, bag.Sprite.Pivot);
    }
}
