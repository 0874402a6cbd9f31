using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>
/// Builds a model on the interface from her layers, each placed by its sprite's pivot in the model
/// frame so they line up as they do in the battle. The tree:
/// root (posed by the scene) / idle (breathes and sways, at her feet) / the layers back to front,
/// the closed lids between the lashes and the brows.
/// </summary>
internal static class ModelFigureBuilder
{
    /// <param name="feetY">where her soles stand, in the parent's units</param>
    /// <param name="height">the model frame's height on screen (the whole frame, not just her)</param>
    /// <param name="look">her layers' paths, back to front, without body and lids (they come from the tone)</param>
    public static ModelFigure Build(GameContext ctx, SceneObject parent, string name, float x, float feetY, float height, int tone, IReadOnlyList<string> look)
    {
        float k = height / ModelFrame.Height;
        var root = UiKit.Node(parent, name, x, feetY, ModelFrame.Width * k, height);
        var idle = UiKit.Node(root, name + "Idle", 0, 0, ModelFrame.Width * k, height);
        var figure = root.AddComponent<ModelFigure>();

        figure.Body = Layer(ctx, idle, name + "Body", ArtCatalog.BodyTone(tone), k);
        bool lidsPlaced = false;
        // her body stands at rest, so what she wore posed on stage is shown at rest as well: a dress cut
        // round a hand on her hip would bare the hip beneath
        foreach (var path in look.Select(ArtCatalog.AtRest))
        {
            // the lids close over lenses, lashes and shadow; brows and hair stay over them
            if (!lidsPlaced && (path.StartsWith("Eyebrow/", StringComparison.Ordinal) || path.StartsWith("ShoesC/", StringComparison.Ordinal) || path.StartsWith("DressC/", StringComparison.Ordinal)))
            {
                figure.Blink = Layer(ctx, idle, name + "Blink", ArtCatalog.BlinkTone(tone), k);
                lidsPlaced = true;
            }
            Layer(ctx, idle, name + path[(path.LastIndexOf('/') + 1)..], path, k);
        }
        figure.Blink ??= Layer(ctx, idle, name + "Blink", ArtCatalog.BlinkTone(tone), k);
        figure.ShowTone(tone);

        var breathing = idle.AddComponent<ModelIdle>();
        breathing.Blink = figure.Blink.SceneObject;
        return figure;
    }

    /// <summary>One layer: its picture's frame rectangle scaled by k, relative to her soles.</summary>
    private static Image Layer(GameContext ctx, SceneObject idle, string name, string path, float k)
    {
        var sprite = ctx.Resources.Load<Sprite>(path);
        var o = UiKit.Image(idle, name, 0, 0, 1, 1, sprite);
        if (sprite != null) Place(o, sprite, k);
        return o.GetComponent<Image>()!;
    }

    public static void Place(SceneObject o, Sprite sprite, float k)
    {
        float w = sprite.Rect.Width, h = sprite.Rect.Height;
        float left = ModelFrame.PivotX - sprite.Pivot.X * w, top = ModelFrame.PivotY - (1 - sprite.Pivot.Y) * h;
        float cx = left + w / 2, cy = top + h / 2;
        o.Size = new Vector2(w * k, h * k);
        o.LocalPosition = new Vector3((cx - ModelFrame.PivotX) * k, (ModelFrame.SoleY - cy) * k, 0);
    }
}
