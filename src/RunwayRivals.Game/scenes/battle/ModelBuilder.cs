using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Art;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

using RunwayRivals.Game.Judging;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>
/// The two paper-doll models. Every layer is drawn in the same frame with the model's pivot, so all of
/// them sit at the model's origin and line up in any pose.
/// </summary>
internal static class ModelBuilder
{
    /// <summary>The full-body pose: the model stands above the wardrobe drawer.</summary>
    public static readonly Vector3 DressUpPose = new(0f, 3.55f, 0f);
    public const float DressUpScale = 0.74f;

    /// <summary>The face pose for makeup: the face fills the space above the drawer.</summary>
    public static readonly Vector3 MakeUpPose = new(0f, 3.9f - ModelFrame.FaceOffset.Y * MakeUpScale, 0f);
    public const float MakeUpScale = 2.6f;

    public static int Order(string layer) => Array.IndexOf(ModelFrame.LayerOrder, layer) is var i and >= 0 ? i : 0;

    private static SpriteRenderer Layer(SceneObject o, Sprite? sprite, string orderOf, bool on = true, float alpha = 1f)
    {
        var r = o.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = Order(orderOf), Color = new Color(1, 1, 1, alpha) });
        r.Enabled = on;
        return r;
    }

    private static SceneObject Part(SceneObject parent, string name, Sprite? sprite, string orderOf, bool on = true, float alpha = 1f)
    {
        var o = new SceneObject(name, parent);
        Layer(o, sprite, orderOf, on, alpha);
        return o;
    }

    /// <summary>
    /// "Character": children 0–2 (outfit, hair, lenses) wake when styling starts; 3–5 carry the look
    /// she walks in with, whose own pictures go then (child 5 also holds the painted makeup areas).
    /// </summary>
    public static (SceneObject Model, SceneObject[] Holders) Player(GameContext ctx)
    {
        Sprite? S(string path) => ctx.Resources.Load<Sprite>(path);
        int tone = ModelTones.Player(ctx.Prefs);
        var model = new SceneObject("Character", IdleLayer("CharacterIdle")) { LocalPosition = DressUpPose, LocalScale = new Vector3(DressUpScale, DressUpScale, 1) };
        var body = Layer(model, S(ArtCatalog.BodyTone(tone)), "Body", alpha: 0f);

        var outfit = new SceneObject("Outfit", model);
        Part(outfit, "DressC", S("DressC/" + ArtCatalog.DefaultDress), "DressC");
        Part(outfit, "ShoesC", null, "ShoesC", on: false);
        Part(outfit, "BagsC", null, "BagsC", on: false);
        Part(outfit, "NecklaceC", null, "NecklaceC", on: false);
        Part(outfit, "EarringsC", null, "EarringsC", on: false);
        var accessories = new SceneObject("Accessories", outfit);
        Part(accessories, "NeckA", null, "NeckA", on: false);
        Part(accessories, "HeadA", null, "HeadA", on: false);
        Part(accessories, "HandA", null, "HandA", on: false);
        var events = new SceneObject("AccessoriesEvents", outfit);
        Part(events, "HeadsEvent", null, "HeadsEvent", on: false);
        Part(events, "HandsA", null, "HandsA", on: false);
        outfit.SetActive(false);

        var hair = new SceneObject("HairLayer", model);
        Part(hair, "Hair", S("Hair/" + ArtCatalog.DefaultHair), "Hair");
        hair.SetActive(false);

        var eyes = new SceneObject("Lenses", model);
        Part(eyes, "Eyeball", S("Eyeball/" + ArtCatalog.DefaultLens), "Eyeball");
        eyes.SetActive(false);

        Part(model, "ArrivalDress", S("DressC/" + ArtCatalog.DefaultDress), "DressC", alpha: 0f);
        Part(model, "ArrivalHair", S("Hair/" + ArtCatalog.DefaultHair), "Hair", alpha: 0f);
        var face = Part(model, "Face", S("Eyeball/" + ArtCatalog.DefaultLens), "Eyeball", alpha: 0f);

        // the painted areas, in the makeup tabs' order; child 0 of each is the canvas the makeup painters own
        var holders = ArtCatalog.MakeupAreas.Select(area =>
        {
            var holder = new SceneObject(area, face);
            var offset = ModelFrame.AreaOffset(area);
            new SceneObject(area + "Canvas", holder) { LocalPosition = new Vector3(offset.X, offset.Y, 0) };
            return holder;
        }).ToArray();
        // child 6, after the children the battle counts on: the lids she blinks with
        Breathe(model, body, Part(model, "Blink", S(ArtCatalog.BlinkTone(tone)), "Blink", alpha: 0f));
        return (model, holders);
    }

    /// <summary>The layer above a model that breathes and sways while the battle poses the model under it.</summary>
    private static SceneObject IdleLayer(string name) => new(name);

    private static void Breathe(SceneObject model, SpriteRenderer body, SceneObject lids)
    {
        var idle = model.Parent!.AddComponent<ModelIdle>();
        idle.Posed = model;
        idle.FeetOffset = ModelFrame.FeetOffset;
        idle.Skin = body;
        idle.Blink = lids;
    }

    /// <summary>"Character2": the opponent, every picture at alpha 0 and her optional layers off until she is dressed.</summary>
    public static (SceneObject Model, OpponentLayers Layers) Opponent(GameContext ctx, Vector3 position)
    {
        Sprite? S(string path) => ctx.Resources.Load<Sprite>(path);
        // her tone comes from a stream of its own: the battle's shared draws stay as they were
        int tone = ModelTones.DrawOpponent(ctx);
        var model = new SceneObject("Character2", IdleLayer("Character2Idle")) { LocalPosition = position, LocalScale = new Vector3(DressUpScale, DressUpScale, 1) };
        var body = Layer(model, S(ArtCatalog.BodyTone(tone)), "Body", alpha: 0f);
        var dressLayer = Part(model, "DressC2", S("DressC/" + ArtCatalog.DefaultDress), "DressC", alpha: 0f);
        var hairLayer = Part(model, "HairC2", S("Hair/" + ArtCatalog.DefaultHair), "Hair", alpha: 0f);
        var shoesLayer = Part(model, "ShoesC2", null, "ShoesC", on: false, alpha: 0f);
        var bagsLayer = Part(model, "BagsC2", null, "BagsC", on: false, alpha: 0f);
        var necklaceLayer = Part(model, "NecklaceC2", null, "NecklaceC", on: false, alpha: 0f);
        var earringsLayer = Part(model, "EarringsC2", null, "EarringsC", on: false, alpha: 0f);
        var neckLayer = Part(model, "NeckC2", null, "NeckA", on: false, alpha: 0f);
        var headLayer = Part(model, "HeadC2", null, "HeadA", on: false, alpha: 0f);
        var headsEventLayer = Part(model, "HeadsEventC2", null, "HeadsEvent", on: false, alpha: 0f);
        var handsALayer = Part(model, "HandsAC2", null, "HandsA", on: false, alpha: 0f);
        var handRLayer = Part(model, "HandRC2", null, "HandA", on: false, alpha: 0f);
        var handLLayer = Part(model, "HandLC2", null, "HandA", on: false, alpha: 0f);

        // children 0 eyelashes, 1 eyebrows, 2 lipstick, 3 blush, 4 lenses
        var makeup = new SceneObject("MakeUpC2", model);
        Part(makeup, "EyelashesC2", null, "Eyelashes", alpha: 0f);
        Part(makeup, "EyebrowC2", null, "Eyebrow", alpha: 0f);
        Part(makeup, "LipstickC2", null, "Lipstick", alpha: 0f);
        Part(makeup, "BlushonC2", null, "Blushon", on: false, alpha: 0f);
        Part(makeup, "EyeballC2", S("Eyeball/" + ArtCatalog.DefaultLens), "Eyeball", alpha: 0f);
        Breathe(model, body, Part(model, "BlinkC2", S(ArtCatalog.BlinkTone(tone)), "Blink", alpha: 0f));
        var layers = new OpponentLayers(dressLayer, hairLayer, shoesLayer, bagsLayer, necklaceLayer, earringsLayer, neckLayer, headLayer,
            headsEventLayer, handsALayer, handRLayer, handLLayer, makeup);
        return (model, layers);
    }
}
