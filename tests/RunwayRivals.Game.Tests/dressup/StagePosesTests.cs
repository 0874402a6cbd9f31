using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Engine.Timing;
using RunwayRivals.Game.Dressup;

namespace RunwayRivals.Game.Tests.Dressup;

public sealed class StagePosesTests
{
    private static void Wear(GameFixture g, string layer, string path, bool flip = false)
    {
        var r = g.Layer(layer);
        r.Sprite = g.Context.Resources.Load<Sprite>(path);
        r.Enabled = true;
        r.FlipX = flip;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bag_stays_down_a_hand_item_may_be_raised_a_knee_bends_whatever_she_holds_and_the_two_never_both_turn_in(bool rivalHoldsItem)
    {
        using var g = BattleFixture.Open();
        var player = g.FindAny("Character");
        var rival = g.FindAny("Character2");
        var playerBody = player.GetComponent<SpriteRenderer>()!;
        var rivalBody = rival.GetComponent<SpriteRenderer>()!;
        var restPlayer = playerBody.Sprite!;
        var restRival = rivalBody.Sprite!;
        // her bag moved to her outer hand, the rival's hangs from hers
        Wear(g, "BagsC", "BagsC/BagsD1", flip: true);
        Wear(g, "BagsC2", "BagsC/BagsD2");
        if (rivalHoldsItem) Wear(g, "HandRC2", "HandA/HandRD2");
        var seen = new HashSet<(string?, string?)>();
        bool Knee(string? pose) => pose != null && ArtCatalog.PoseBendsKnee(pose);
        for (int battle = 0; battle < 80; battle++)
        {
            playerBody.Sprite = restPlayer;
            rivalBody.Sprite = restRival;
            Wear(g, "DressC2", "DressC/CasualD2");
            Wear(g, "ShoesC2", "ShoesC/ShoesD3");
            if (rivalHoldsItem) Wear(g, "HandRC2", "HandA/HandRD2");
            var (mine, hers) = StagePoses.Strike(g.Context, player, rival);
            seen.Add((mine, hers));
            Assert.NotEqual(ArtCatalog.HipLeft, mine);
            Assert.NotEqual(ArtCatalog.HipRight, hers);
            Assert.NotEqual(ArtCatalog.RaiseLeft, mine);
            if (hers != null && !Knee(hers)) Assert.Equal(rivalHoldsItem ? ArtCatalog.RaiseLeft : ArtCatalog.HipLeft, hers);
            Assert.False(mine == ArtCatalog.HipRight && hers != null && !Knee(hers), "both turned in toward each other");
            if (rivalHoldsItem)
                Assert.Equal(hers == ArtCatalog.RaiseLeft ? ArtCatalog.Posed(hers, "HandA/HandRD2") : "HandA/HandRD2", g.Layer("HandRC2").Sprite!.Texture.Name);
            // only a bent knee moves her shoes
            Assert.Equal(Knee(hers) ? ArtCatalog.Posed(hers!, "ShoesC/ShoesD3") : "ShoesC/ShoesD3", g.Layer("ShoesC2").Sprite!.Texture.Name);
            Assert.Equal(mine == null ? restPlayer.Texture.Name : ArtCatalog.Posed(mine, restPlayer.Texture.Name), playerBody.Sprite!.Texture.Name);
            Assert.Equal(restPlayer.Name, playerBody.Sprite.Name);
            var dress = g.Layer("DressC2").Sprite!.Texture.Name;
            Assert.Equal(hers == null ? "DressC/CasualD2" : ArtCatalog.Posed(hers, "DressC/CasualD2"), dress);
            Assert.Equal(hers != null, rivalBody.Sprite!.Texture.Name.StartsWith("Posed/", StringComparison.Ordinal));
            // a bag is never redrawn for a pose
            Assert.Equal("BagsC/BagsD1", g.Layer("BagsC").Sprite!.Texture.Name);
        }
        Assert.Contains((ArtCatalog.HipRight, null), seen);
        Assert.Contains(seen, s => Knee(s.Item1));
        Assert.Contains(seen, s => Knee(s.Item2));
        Assert.Contains((ArtCatalog.HipRight, ArtCatalog.KneeLeft), seen);
        Assert.Contains((null, rivalHoldsItem ? ArtCatalog.RaiseLeft : ArtCatalog.HipLeft), seen);
        Assert.Contains((null, null), seen);
    }

    [Fact]
    public void Striking_a_pose_draws_nothing_from_the_shared_random_source()
    {
        using var g = BattleFixture.Open();
        g.Context.Random.Reseed(77);
        for (int i = 0; i < 5; i++) StagePoses.Strike(g.Context, g.FindAny("Character"), g.FindAny("Character2"));
        Assert.Equal(new GameRandom(77).Next(1_000_000), g.Context.Random.Next(1_000_000));
    }
}
