using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Dressup;

/// <summary>What the player's model wears when the look is judged, as the gallery keeps it.</summary>
public static class SubmittedLook
{
    /// <summary>The model's shown layers back to front, and each painted makeup area's colour, as resource paths.</summary>
    public static List<string> Layers(SceneObject model)
    {
        var layers = new List<(int Order, string Path)>();
        foreach (var r in model.GetComponentsInChildren<SpriteRenderer>())
        {
            var o = r.SceneObject;
            // her body and lids come from the tone; the pictures she walked in with are faded out
            if (o == model || o.Name == "Blink" || !r.Enabled || r.Sprite == null || r.Color.A < 0.01f) continue;
            layers.Add((r.SortingOrder, r.Sprite.Texture.Name));
        }
        foreach (var area in model.GetComponentsInChildren<ScribbleImageController>(includeInactive: true))
        {
            var holder = area.SceneObject.Parent?.Name ?? "";
            if (area.HasPaint && area._painterCanvas?.sourceTexture is Texture2D colour)
                layers.Add((Array.IndexOf(ModelFrame.LayerOrder, holder), colour.Name));
        }
        return layers.OrderBy(l => l.Order).Select(l => l.Path).ToList();
    }

    /// <summary>Keeps the judged look in the player's gallery.</summary>
    public static void Record(GameContext ctx, SceneObject? model, int playerScore, int opponentScore)
    {
        if (model == null) return;
        LookBook.For(ctx).Add(ctx.LocalNow, GameManager1.Instance.bgName ?? "", playerScore, opponentScore,
            playerScore > opponentScore, ModelTones.Player(ctx.Prefs), Layers(model));
    }
}
