using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Dressup;

/// <summary>
/// On stage each model strikes a pose for the judges: she stands as she is, puts a free hand on her hip,
/// raises the hand that holds a hand item to show it (a hand with a bag stays down), puts her weight on
/// one leg and bends the other knee, whatever she holds, or does both. The pose comes from a random stream of its own, so
/// the battle's shared draws stay as they were. Only the body, the dress, the shoes, what is worn on the arm
/// and a raised hand item change picture, each only in the poses that move it, drawn when the stage first
/// asks for them. Both elbows turned in would meet between the two, so at most one of them turns in.
/// </summary>
public static class StagePoses
{
    /// <summary>The player stands left of her rival: her inner hand is the viewer's right.</summary>
    private const int PlayerInner = 1, RivalInner = -1;

    public static (string? Player, string? Rival) Strike(GameContext ctx, SceneObject? player, SceneObject? rival)
    {
        var rng = OwnStreams.For(ctx, 0x905E);
        string? mine = player == null ? null : Choose(rng, Hands(player), PlayerInner, innerAllowed: true);
        bool mineTurnsIn = mine != null && ArtCatalog.PoseBendsArm(mine) && ArtCatalog.PoseSide(mine) == PlayerInner;
        string? hers = rival == null ? null : Choose(rng, Hands(rival), RivalInner, innerAllowed: !mineTurnsIn);
        if (player != null && mine != null) Wear(ctx, player, mine);
        if (rival != null && hers != null) Wear(ctx, rival, hers);
        return (mine, hers);
    }

    /// <summary>What a hand holds: nothing, something to raise, or a bag, which stays down.</summary>
    private enum Hand { Free, ToRaise, Busy }

    private static readonly string[] Poses = [ArtCatalog.HipLeft, ArtCatalog.HipRight, ArtCatalog.RaiseLeft, ArtCatalog.KneeLeft, ArtCatalog.KneeRight, .. ArtCatalog.Combined];

    private static string? Choose(Random rng, (Hand Left, Hand Right) hands, int inner, bool innerAllowed)
    {
        var options = new List<string?> { null };
        foreach (var pose in Poses)
        {
            if (!ArtCatalog.PoseBendsArm(pose))
            {
                options.Add(pose);
                continue;
            }
            int side = ArtCatalog.PoseSide(pose);
            var hand = side < 0 ? hands.Left : hands.Right;
            if (hand != (ArtCatalog.PoseRaises(pose) ? Hand.ToRaise : Hand.Free)) continue;
            if (side == inner && !innerAllowed) continue;
            options.Add(pose);
        }
        return options[rng.Next(options.Count)];
    }

    private static IEnumerable<SpriteRenderer> Worn(SceneObject model) =>
        model.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled && r.SceneObject.ActiveInHierarchy && r.Sprite != null);

    private static int HeldSide(SpriteRenderer r)
    {
        int side = ArtCatalog.HeldSide(r.Sprite!.Texture.Name);
        return r.FlipX ? -side : side;
    }

    private static (Hand Left, Hand Right) Hands(SceneObject model)
    {
        Hand left = Hand.Free, right = Hand.Free;
        foreach (var r in Worn(model))
        {
            int side = HeldSide(r);
            if (side == 0) continue;
            // two things in one hand, or a bag, and the hand stays down
            var holds = !r.FlipX && ArtCatalog.IsPosable(r.Sprite!.Texture.Name) ? Hand.ToRaise : Hand.Busy;
            if (side < 0) left = left == Hand.Free ? holds : Hand.Busy;
            else right = right == Hand.Free ? holds : Hand.Busy;
        }
        return (left, right);
    }

    private static void Wear(GameContext ctx, SceneObject model, string pose)
    {
        foreach (var r in Worn(model).ToList())
        {
            var path = r.Sprite!.Texture.Name;
            if (r.FlipX || !ArtCatalog.Moves(pose, path)) continue;
            // a held thing changes only in the hand that raises it
            if (HeldSide(r) != 0 && !ArtCatalog.PoseRaises(pose)) continue;
            if (ctx.Resources.Load<Sprite>(ArtCatalog.Posed(pose, path)) is { } posed) r.Sprite = posed;
        }
    }
}
