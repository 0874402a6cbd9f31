using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Judging;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>The battle's behaviours and its model, made first so every panel builder can bind its buttons to them.</summary>
internal sealed class BattleParts
{
    public required GameContext Ctx { get; init; }
    public required SceneObject Canvas { get; init; }
    public required DressUp DressUp { get; init; }
    public required Character2Saving Saving { get; init; }
    public required SceneObject Model { get; init; }

    /// <summary>A layer of the player's model by its path under "Character" ("Outfit/ShoesC").</summary>
    public SceneObject Layer(string path)
    {
        var o = Model;
        foreach (var part in path.Split('/'))
            o = o.FindChild(part) ?? throw new InvalidOperationException($"the model has no layer {path}");
        return o;
    }
}
