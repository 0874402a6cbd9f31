using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Art;
using RunwayRivals.Game.Dressup;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>
/// What the judging stage shows besides the two models: the curtain "DimScreen" that lifts off the
/// stage, the two cards "Char1Icon" / "Char2Icon" (avatar, child 0 the name on its plate), "WaitingPopup" (child 0
/// the countdown, child 1 its caption) with its "Clock_Tick", and the opponent's reveal sparkle "ModelC2".
/// </summary>
internal static class JudgingStageBuilder
{
    public const float CardY = 7.95f;

    public static JudgingStage BuildWorld(GameContext ctx)
    {
        var playerCard = Card(ctx, "Char1Icon", DressUp.PlayerStage.X, ArtPaths.NamePlatePink);
        var opponentCard = Card(ctx, "Char2Icon", DressUp.OpponentStage.X, ArtPaths.NamePlateBlue);

        var waiting = new SceneObject("WaitingPopup") { LocalPosition = new Vector3(DressUp.OpponentStage.X, 2.6f, 0), LocalScale = new Vector3(0.9f, 0.9f, 1) };
        waiting.AddComponent(new SpriteRenderer { Sprite = Load(ctx, ArtPaths.WaitingPopup), SortingOrder = 60 }).Enabled = false;
        new SceneObject("WaitingTime", waiting) { LocalPosition = new Vector3(0.75f, -0.3f, 0) }
            .AddComponent(new TextMesh { Text = "0:03", CharacterSize = 0.9f, Color = Color.Hex("#C2407E"), SortingOrder = 61, RendererEnabled = false });
        new SceneObject("WaitingText", waiting) { LocalPosition = new Vector3(0.75f, 0.55f, 0) }
            .AddComponent(new TextMesh { Text = "Your rival is dressing", CharacterSize = 0.3f, Color = Color.Hex("#6B2A5C"), SortingOrder = 61, RendererEnabled = false });
        var tick = UiKit.Sound(waiting, "Clock_Tick", ctx.Resources.Load<AudioClip>(SoundPaths.ClockTick));

        var sparkle = new SceneObject("ModelC2") { LocalPosition = DressUp.OpponentStage with { Y = DressUp.OpponentStage.Y + 1f } };
        var burst = sparkle.AddComponent(new ParticleSystem
        {
            Sprite = Load(ctx, ArtPaths.Sparkle), Burst = 40, RateOverTime = 0, Duration = 0.6f, StartLifetime = 1.1f, StartSpeed = 4.5f,
            StartSize = 0.45f, Gravity = 1.5f, SortingOrder = 80,
            Palette = new[] { Color.Hex("#FFD6EC"), Color.Hex("#FFC83D"), Color.White, Color.Hex("#A77BD8") },
        });
        return new JudgingStage(playerCard, opponentCard, waiting, tick, burst);
    }

    private static SceneObject Card(GameContext ctx, string name, float x, string plate)
    {
        var card = new SceneObject(name) { LocalPosition = new Vector3(x, CardY, 0), LocalScale = new Vector3(0.42f, 0.42f, 1) };
        card.AddComponent(new SpriteRenderer { SortingOrder = 51 }).Enabled = false;
        // child 0: the name, on a plate that keeps it readable on any theme's background
        var label = new SceneObject(name + "Name", card) { LocalPosition = new Vector3(0, -1.85f, 0) };
        label.AddComponent(new TextMesh { CharacterSize = 0.85f, Color = Color.White, SortingOrder = 53, RendererEnabled = false });
        new SceneObject(name + "Plate", label) { LocalScale = new Vector3(1.45f, 1.15f, 1) }
            .AddComponent(new SpriteRenderer { Sprite = Load(ctx, plate), SortingOrder = 52 }).Enabled = false;
        return card;
    }

    /// <summary>The curtain over the stage while it is set; it lifts to y 2700.</summary>
    public static void BuildCurtain(BattleParts parts)
    {
        var sprite = Load(parts.Ctx, ArtPaths.LoadingBackground);
        var curtain = UiKit.Image(parts.Canvas, "DimScreen", 0, 0, 1080, 1920, sprite, Color.White);
        curtain.GetComponent<Image>()!.Enabled = false;
        parts.DressUp.curtain = curtain;
    }
}
