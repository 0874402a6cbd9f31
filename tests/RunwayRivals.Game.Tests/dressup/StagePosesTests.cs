/*
 * Checks the poses that StagePoses.Strike gives the two models on stage. It returns one pose name
 * for each, or null for the resting stance, and swaps the sprites of body, clothes and hand items
 * for posed drawings. The first test strikes many times from the same start and checks each result
 * against what the models hold, the second protects the shared random source, and the third
 * measures the dress pictures to be sure that two wide skirts do not meet.
 */
using RunwayRivals.Art;
using RunwayRivals.Art.Pictures;
using RunwayRivals.Engine;
using RunwayRivals.Engine.Timing;
using RunwayRivals.Game.Dressup;

namespace RunwayRivals.Game.Tests.Dressup;

public sealed class StagePosesTests
{
    /// <summary>
    /// Puts a picture on a layer and makes it visible. The assertions compare Texture.Name with the
    /// path given here, which is how a posed drawing is told from the resting one.
    /// </summary>
    private static void Wear(GameFixture g, string layer, string path, bool flip = false)
    {
        var r = g.Layer(layer);
        r.Sprite = g.Context.Resources.Load<Sprite>(path);
        r.Enabled = true;
        r.FlipX = flip;
    }

    /// <summary>
    /// Run with and without an item in the rival's hand, since that decides whether her free pose
    /// is a raised arm or a hand on the hip.
    /// </summary>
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
        // The resting sprites are kept because Strike replaces them.
        var restPlayer = playerBody.Sprite!;
        var restRival = rivalBody.Sprite!;
        // her bag moved to her outer hand, the rival's hangs from hers
        Wear(g, "BagsC", "BagsC/BagsD1", flip: true);
        Wear(g, "BagsC2", "BagsC/BagsD2");
        if (rivalHoldsItem) Wear(g, "HandRC2", "HandA/HandRD2");
        // Collects the pairs that came up, so that the end of the test can ask for variety as well
        // as for the absence of forbidden pairs.
        var seen = new HashSet<(string?, string?)>();
        bool Knee(string? pose) => pose != null && ArtCatalog.PoseBendsKnee(pose);
        // what the arms do in a pose, a bent knee aside
        string? Arm(string? pose) => pose != null && ArtCatalog.PoseBendsArm(pose) ? pose.Split('+')[0] : null;
        for (int battle = 0; battle < 80; battle++)
        {
            // Restores the resting pictures before each strike; otherwise a pose would be applied
            // to an already posed drawing and the expected names would no longer match.
            playerBody.Sprite = restPlayer;
            rivalBody.Sprite = restRival;
            Wear(g, "DressC2", "DressC/CasualD2");
            Wear(g, "ShoesC2", "ShoesC/ShoesD3");
            if (rivalHoldsItem) Wear(g, "HandRC2", "HandA/HandRD2");
            var (mine, hers) = StagePoses.Strike(g.Context, player, rival);
            seen.Add((mine, hers));
            // The player's bag hangs at her left and the rival's at her right, so neither may put
            // that hand on her hip or raise it.
            Assert.NotEqual(ArtCatalog.HipLeft, Arm(mine));
            Assert.NotEqual(ArtCatalog.HipRight, Arm(hers));
            Assert.NotEqual(ArtCatalog.RaiseLeft, Arm(mine));
            if (Arm(hers) != null) Assert.Equal(rivalHoldsItem ? ArtCatalog.RaiseLeft : ArtCatalog.HipLeft, Arm(hers));
            // The player's right arm and the rival's left face each other, so at most one of them
            // may bend inward.
            Assert.False(Arm(mine) == ArtCatalog.HipRight && Arm(hers) != null, "both turned in toward each other");
            if (rivalHoldsItem)
                Assert.Equal(Arm(hers) == ArtCatalog.RaiseLeft ? ArtCatalog.Posed(hers!, "HandA/HandRD2") : "HandA/HandRD2", g.Layer("HandRC2").Sprite!.Texture.Name);
            // only a bent knee moves her shoes
            Assert.Equal(Knee(hers) ? ArtCatalog.Posed(hers!, "ShoesC/ShoesD3") : "ShoesC/ShoesD3", g.Layer("ShoesC2").Sprite!.Texture.Name);
            Assert.Equal(mine == null ? restPlayer.Texture.Name : ArtCatalog.Posed(mine, restPlayer.Texture.Name), playerBody.Sprite!.Texture.Name);
            // The sprite's name stays the resting one although its texture changes, so code that
            // goes by the name still finds the same item.
            Assert.Equal(restPlayer.Name, playerBody.Sprite.Name);
            var dress = g.Layer("DressC2").Sprite!.Texture.Name;
            Assert.Equal(hers == null ? "DressC/CasualD2" : ArtCatalog.Posed(hers, "DressC/CasualD2"), dress);
            Assert.Equal(hers != null, rivalBody.Sprite!.Texture.Name.StartsWith("Posed/", StringComparison.Ordinal));
            // a bag is never redrawn for a pose
            Assert.Equal("BagsC/BagsD1", g.Layer("BagsC").Sprite!.Texture.Name);
        }
        // Eighty strikes have to produce the single poses, a knee combined with an arm, and both
        // at rest; a rule that was too strict would leave one of them out.
        Assert.Contains((ArtCatalog.HipRight, null), seen);
        Assert.Contains(seen, s => Knee(s.Item1));
        Assert.Contains(seen, s => Knee(s.Item2));
        Assert.Contains((ArtCatalog.HipRight, ArtCatalog.KneeLeft), seen);
        Assert.Contains(seen, s => Knee(s.Item1) && Arm(s.Item1) != null);
        Assert.Contains(seen, s => Knee(s.Item2) && Arm(s.Item2) != null);
        Assert.Contains((null, rivalHoldsItem ? ArtCatalog.RaiseLeft : ArtCatalog.HipLeft), seen);
        Assert.Contains((null, null), seen);
    }

    /// <summary>
    /// After five strikes the shared source must give the first number of a fresh generator with
    /// the same seed, so posing cannot shift later draws.
    /// </summary>
    [Fact]
    public void Striking_a_pose_draws_nothing_from_the_shared_random_source()
    {
        using var g = BattleFixture.Open();
        g.Context.Random.Reseed(77);
        for (int i = 0; i < 5; i++) StagePoses.Strike(g.Context, g.FindAny("Character"), g.FindAny("Character2"));
        Assert.Equal(new GameRandom(77).Next(1_000_000), g.Context.Random.Next(1_000_000));
    }

    [Fact]
    public void The_widest_skirts_side_by_side_on_stage_keep_a_gap()
    {
        // the models' centres on stage, in the frame's pixels
        float apart = (DressUp.OpponentStage.X - DressUp.PlayerStage.X) / RunwayRivals.Game.Scenes.Battle.ModelBuilder.DressUpScale * ModelFrame.PixelsPerUnit;
        // Furthest reach to each side of the pivot over all dresses; any two may stand together,
        // so the worst right and the worst left are added.
        float right = 0, left = 0;
        string widestRight = "", widestLeft = "";
        foreach (var path in ArtCatalog.SpritePaths.Where(p => p.StartsWith("DressC/", StringComparison.Ordinal)))
        {
            Assert.True(ArtCatalog.TryGet(path, out var entry));
            var img = entry.Draw();
            // Top left corner of the picture within the model frame. A picture 200 wide with
            // Pivot.X 0.5 starts 100 pixels left of the pivot; Pivot.Y is measured from the
            // bottom, hence the 1 minus. With y0 at 700 the scan begins at row 200, and a picture
            // starting below 900 is scanned from its first row.
            float x0 = ModelFrame.PivotX - img.Pivot.X * img.Width, y0 = ModelFrame.PivotY - (1 - img.Pivot.Y) * img.Height;
            // below the hands: the skirt alone
            for (int y = Math.Max(0, (int)(900 - y0)); y < img.Height; y++)
                for (int x = 0; x < img.Width; x++)
                {
                    if (img.Rgba[(y * img.Width + x) * 4 + 3] == 0) continue;
                    // Signed distance from the pivot: positive values can raise right, negative
                    // ones left.
                    float fx = x0 + x - ModelFrame.PivotX;
                    if (fx > right) (right, widestRight) = (fx, path);
                    if (-fx > left) (left, widestLeft) = (-fx, path);
                }
        }
        // The skirts must leave at least 8 pixels between them, not merely avoid touching.
        Assert.True(right + left <= apart - 8, $"{widestRight} ({right:0} px to her left) and {widestLeft} ({left:0} px) meet {apart:0} px apart");
    }
}
