using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Dressup;

/// <summary>
/// On stage each model strikes a pose for the judges: she stands as she is, or puts a free hand on her hip
/// (a hand that holds a bag or a hand item stays down). The pose comes from a random stream of its own, so
/// the battle's shared draws stay as they were. Only the body, the dress and what is worn on the arm change
/// picture, drawn when the stage first asks for them. Both elbows turned in would meet between the two, so
/// at most one of them turns a hand in toward the other.
/// </summary>
public static class StagePoses
{
    /// <summary>The player stands left of her rival: her inner hand is the viewer's right.</summary>
    private const int PlayerInner = 1, RivalInner = -1;

    public static (string? Player, string? Rival) Strike(GameContext ctx, SceneObject? player, SceneObject? rival)
    {
        var rng = OwnStreams.For(ctx, 0x905E);
        string? mine = player == null ? null : Choose(rng, FreeSides(player), PlayerInner, innerAllowed: true);
        bool mineTurnsIn = mine != null && ArtCatalog.PoseSide(mine) == PlayerInner;
        string? hers = rival == null ? null : Choose(rng, FreeSides(rival), RivalInner, innerAllowed: !mineTurnsIn);
        if (player != null && mine != null) Wear(ctx, player, mine);
        if (rival != null && hers != null) Wear(ctx, rival, hers);
        return (mine, hers);
    }

    private static string? Choose(Random rng, (bool Left, bool Right) free, int inner, bool innerAllowed)
    {
        var options = new List<string?> { null };
        if (free.Left && (inner != -1 || innerAllowed)) options.Add(ArtCatalog.HipLeft);
        if (free.Right && (inner != 1 || innerAllowed)) options.Add(ArtCatalog.HipRight);
        return options[rng.Next(options.Count)];
    }

    private static IEnumerable<SpriteRenderer> Worn(SceneObject model) =>
        model.GetComponentsInChildren<SpriteRenderer>().Where(r => r.Enabled && r.SceneObject.ActiveInHierarchy && r.Sprite != null);

    private static (bool Left, bool Right) FreeSides(SceneObject model)
    {
        bool left = true, right = true;
        foreach (var r in Worn(model))
        {
            int side = ArtCatalog.HeldSide(r.Sprite!.Texture.Name);
            if (r.FlipX) side = -side;
            if (side < 0) left = false;
            if (side > 0) right = false;
        }
        return (left, right);
    }

    private static void Wear(GameContext ctx, SceneObject model, string pose)
    {
        foreach (var r in Worn(model).ToList())
        {
            var path = r.Sprite!.Texture.Name;
            if (r.FlipX || !ArtCatalog.IsPosable(path)) continue;
            if (ctx.Resources.Load<Sprite>(ArtCatalog.Posed(pose, path)) is { } posed) r.Sprite = posed;
        }
    }
}
