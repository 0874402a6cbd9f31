using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ui;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Judging;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>
/// The battle's pay-out on its canvas: the trophy bar and the flying trophy, the result ribbons, the
/// prize popup "Unlock", the reward chest panel with its two cards, the gem and key counters, "Home".
/// </summary>
internal static class RewardChestBuilder
{
    public const float ChestY = -170f, CardsY = 330f;

    public static void Build(BattleParts parts)
    {
        var (ctx, canvas, rewards, road) = (parts.Ctx, parts.Canvas, parts.Saving.rewardChest, parts.Saving.trophyRoad);

        var panel = UiKit.Image(canvas, "ChestPanel", 0, 0, 1080, 1920, Load(ctx, ArtPaths.White), new Color(0.16f, 0.03f, 0.14f, 0.72f), raycast: true);
        rewards.chestPanel = panel.GetComponent<Image>()!;
        rewards.chestPanel.Enabled = false;
        (rewards.keysPanel, rewards.keyParent) = Counters(ctx, panel);
        var chestCanvas = UiKit.Node(panel, "ChestCanvas", 0, 0, 1080, 1920);
        var chest = UiKit.Image(chestCanvas, "Chest", 0, ChestY, 520, 468, Load(ctx, ArtPaths.Chest));
        var gemCard = Card(ctx, chestCanvas, "DiamondCard", -230, ArtPaths.GemCard, rewards.GetDiamond, withAmount: true);
        // the face's first child: its amount
        rewards.diamondCardText = gemCard.Child(0, 0)!.GetComponent<TextLabel>()!;
        var keyCard = Card(ctx, chestCanvas, "KeyCard", 230, ArtPaths.KeyCard, rewards.GetKey, withAmount: false);
        Shine(ctx, chestCanvas, "GemsShine", -230, Color.Hex("#7CCBFF"));
        var keyShine = Shine(ctx, chestCanvas, "KeyShine", 230, Gold);
        ChestAnimation(ctx, chest, gemCard, keyCard, keyShine);
        Flyers(ctx, chestCanvas, "FlyGems", -230, ArtPaths.IconGem, 6, 70);
        Flyers(ctx, chestCanvas, "FlyKey", 230, ArtPaths.IconKey, 1, 110);
        var close = TextButton(ctx, chestCanvas, "ChestPanelClose", "CLOSE", 0, -640, 380, 130, Pink, null, 54);
        Hide(close.SceneObject);
        rewards.closeButton = close.SceneObject;
        // the chest's close shows only once both cards are claimed; until then Esc does nothing here
        Keys(panel, dismiss: close, confirm: close, backing: panel.GetComponent<Image>());
        rewards.ChestCanvas = chestCanvas;
        rewards.PositionsArr = new[]
        {
            new Vector3(-90, 60, 0), new Vector3(0, 110, 0), new Vector3(90, 60, 0),
            new Vector3(-70, -50, 0), new Vector3(20, -20, 0), new Vector3(90, -70, 0),
        };

        TrophyBar(ctx, canvas, road);
        road.youWin = Ribbon(ctx, canvas, "YouWin", ArtPaths.YouWin);
        parts.Saving.youLose = Ribbon(ctx, canvas, "YouLose", ArtPaths.YouLose);
        Prize(ctx, canvas, road);

        // below the winner's feet, between the boards set aside (it grows to 1.3 and still clears them)
        var home = TextButton(ctx, canvas, "Home", "HOME", 0, -770, 300, 110, Green, parts.DressUp.BackToMainMenu, 46);
        home.SceneObject.Child(0)!.LocalPosition = new Vector3(32, 0, 0);
        UiKit.Image(home.SceneObject, "HomeIcon", -92, 0, 60, 60, Load(ctx, ArtPaths.IconHome));
        Hide(home.SceneObject);
        rewards.home = home.SceneObject;
        // shown with HOME once the rewards are done
        var snapshot = canvas.AddComponent<LookSnapshot>();
        var save = TextButton(ctx, canvas, "SaveStage", "SAVE LOOK", 390, -590, 240, 120, Lilac, snapshot.SaveStage, 34).SceneObject;
        Hide(save);
        rewards.saveStage = save;
        snapshot.hideWhileTaken.AddRange([home.SceneObject, save]);
        if (canvas.FindChild("GemsBlack") is { } gems) snapshot.hideWhileTaken.Add(gems);
    }

    private const float KeysWidth = 330f, KeysPivotX = 0.68f, TrophyBarWidth = 760f, TrophyBarPivotX = 0.56f;

    /// <summary>"KeysPanel" with the three slots of "KeyParent".</summary>
    private static (SceneObject Panel, SceneObject Slots) Counters(GameContext ctx, SceneObject panel)
    {
        // Parked at x −654 it must clear the canvas's left edge, and at −308 be whole on screen: a slide
        // of 346 allows a panel no wider than that, pivoted so both ends fit.
        var keys = UiKit.Image(panel, "KeysPanel", -654, 860, KeysWidth, 110, Load(ctx, ArtPaths.CounterBack));
        keys.Pivot = new Vector2(KeysPivotX, 0.5f);
        var slots = UiKit.Node(keys, "KeyParent", (0.5f - KeysPivotX) * KeysWidth, 0, 310, 100);
        for (int i = 0; i < 3; i++)
            UiKit.Image(slots, "KeySlot" + i, -105 + i * 105, 0, 92, 92, Load(ctx, ArtPaths.IconKey), new Color(0.35f, 0.3f, 0.38f, 0.75f));
        return (keys, slots);
    }

    /// <summary>"Chest": pops in, lands, opens; the cards rise out of it (the key card only after a win).</summary>
    private static void ChestAnimation(GameContext ctx, SceneObject chest, SceneObject gemCard, SceneObject keyCard, ParticleSystem keyShine)
    {
        chest.LocalScale = Vector3.Zero;
        var image = chest.GetComponent<Image>()!;
        var particles = chest.AddComponent<ParticlePlay>();
        Burst(ctx, chest, "Collide", 0, -160, Color.White, 30, 5f);
        Burst(ctx, chest, "ChestOuter", 0, 60, Gold, 50, 7f);
        Burst(ctx, chest, "ChestInner", 0, 120, Color.Hex("#FFF2B0"), 40, 3f);

        var closed = Load(ctx, ArtPaths.Chest);
        var open = Load(ctx, ArtPaths.ChestOpen);
        AnimationClip Clip(string name, bool withKey)
        {
            var clip = new AnimationClip(name, 1.6f)
                .Add(new AnimationTrack(AnimationTrack.UniformScale(chest), Ease.OutBack, (0f, 0f), (0.35f, 1f)))
                .Add(new AnimationTrack(AnimationTrack.LocalY(chest), Ease.OutQuad, (0f, ChestY + 500), (0.35f, ChestY)))
                .Add(AnimationTrack.Moment(0.35f, particles.ParticlePlayEvent))
                .Add(AnimationTrack.Moment(0.6f, () => { image.Sprite = open; particles.ChestOuterParticlesPlay(); }, () => image.Sprite = closed))
                .Add(AnimationTrack.Moment(0.75f, particles.ChestInnerParticlesPlay))
                .Add(AnimationTrack.Moment(1.2f, particles.DiamondMove))
                .Add(Rise(gemCard, 0.7f));
            if (withKey) clip.Add(Rise(keyCard, 0.9f));
            // a lost battle's chest has no key card: its sparkles still run (they share the game's random
            // stream with everything after them) but are drawn nowhere
            clip.Add(AnimationTrack.Moment(0.35f, () => keyShine.Enabled = withKey));
            return clip;
        }
        var animator = chest.AddComponent(new Animator());
        // resting until the battle says how it ended
        animator.AddState(new AnimationClip(RewardChest.ChestIdleState, 1f), isDefault: true);
        animator.AddState(Clip(RewardChest.ChestLoseState, withKey: false));
        animator.AddState(Clip(RewardChest.ChestWinState, withKey: true));
        animator.Transitions.Add(new AnimatorTransition(RewardChest.ChestIdleState, RewardChest.ChestLoseState, a => a.GetInteger("WinOrLose") == 1));
        animator.Transitions.Add(new AnimatorTransition(RewardChest.ChestIdleState, RewardChest.ChestWinState, a => a.GetInteger("WinOrLose") == 2));
        animator.Enabled = false;
    }

    /// <summary>A card rising out of the chest to its place, growing as it goes.</summary>
    private static AnimationTrack Rise(SceneObject card, float start) =>
        new(v =>
        {
            card.LocalScale = new Vector3(v, v, 1f);
            card.LocalPosition = card.LocalPosition with { Y = ChestY + (CardsY - ChestY) * v };
        }, Ease.OutBack, (0f, 0f), (start, 0f), (start + 0.5f, 1f));

    private static SceneObject Card(GameContext ctx, SceneObject parent, string name, float x, string art, Action claim, bool withAmount)
    {
        var card = UiKit.Node(parent, name, x, CardsY, 340, 444);
        card.LocalScale = Vector3.Zero;
        // child 0: the face the player taps; its trigger is armed once the chest has opened
        var face = UiKit.Image(card, name + "Face", 0, 0, 340, 444, Load(ctx, art), raycast: true);
        face.AddComponent(new EventTrigger()).On(EventTriggerType.PointerClick).AddListener(_ => claim());
        if (withAmount)
        {
            var amount = UiKit.Label(face, "DiamondCardText", "70", 0, -130, 260, 90, 72, Color.White);
            amount.Outline = new Color(0.1f, 0.2f, 0.5f, 0.6f);
        }
        else UiKit.Label(face, "KeyCardText", "+1", 0, -130, 260, 90, 72, Color.White).Outline = new Color(0.5f, 0.3f, 0f, 0.6f);
        return card;
    }

    private static ParticleSystem Shine(GameContext ctx, SceneObject parent, string name, float x, Color tint) =>
        UiKit.Node(parent, name, x, CardsY, 10, 10).AddComponent(new ParticleSystem
        {
            Sprite = Load(ctx, ArtPaths.Sparkle), Looping = true, RateOverTime = 14, Duration = 1f, StartLifetime = 1.1f, StartSpeed = 120f,
            StartSize = 40f, Gravity = 0f, Palette = new[] { tint, Color.White },
        });

    private static void Burst(GameContext ctx, SceneObject parent, string name, float x, float y, Color tint, int count, float speed) =>
        UiKit.Node(parent, name, x, y, 10, 10).AddComponent(new ParticleSystem
        {
            Sprite = Load(ctx, ArtPaths.Sparkle), Burst = count, RateOverTime = 0, Duration = 0.4f, StartLifetime = 0.9f, StartSpeed = speed * 60f,
            StartSize = 46f, Gravity = 200f, Palette = new[] { tint, Color.White },
        });

    /// <summary>The pieces that fly from a claimed card to their counter, hidden until then.</summary>
    private static void Flyers(GameContext ctx, SceneObject parent, string name, float x, string icon, int count, float size)
    {
        var holder = UiKit.Node(parent, name, x, CardsY, 10, 10);
        for (int i = 0; i < count; i++)
        {
            var piece = UiKit.Image(holder, name + i, 0, 0, size, size, Load(ctx, icon));
            piece.GetComponent<Image>()!.Enabled = false;
            piece.AddComponent(new ParticleSystem
            {
                Sprite = Load(ctx, ArtPaths.Sparkle), Burst = 8, RateOverTime = 0, Duration = 0.3f, StartLifetime = 0.6f, StartSpeed = 160f,
                StartSize = 26f, Gravity = 0f, Palette = new[] { Color.White, Gold },
            });
        }
    }

    /// <summary>"TrophyBar" slides in from x −888: child 0 / 0 the trophy the flying one lands on, the fill <c>barLoad</c> with its label.</summary>
    private static void TrophyBar(GameContext ctx, SceneObject canvas, TrophyRoad road)
    {
        // pivoted right of centre so that parked at −888 not a pixel of it reaches the canvas
        var bar = UiKit.Image(canvas, "TrophyBar", -888, 640, TrophyBarWidth, 130, Load(ctx, ArtPaths.CounterBack));
        bar.Pivot = new Vector2(TrophyBarPivotX, 0.5f);
        float centre = (0.5f - TrophyBarPivotX) * TrophyBarWidth;
        var holder = UiKit.Node(bar, "TrophyIconHolder", centre - 330, 0, 130, 130);
        UiKit.Image(holder, "TrophyIcon", 0, 0, 130, 130, Load(ctx, ArtPaths.IconTrophy));
        UiKit.Image(bar, "TrophyBarBack", centre + 50, 0, 560, 60, Load(ctx, ArtPaths.White), new Color(0.25f, 0.08f, 0.2f, 0.55f));
        var fill = UiKit.FilledImage(bar, "TrophyBarFill", centre + 50, 0, 560, 60, Load(ctx, ArtPaths.White), Gold, 0f);
        var label = UiKit.Label(fill.SceneObject, "TrophyBarText", "0/2", 0, 0, 400, 60, 46, Color.White);
        label.Outline = new Color(0.4f, 0.2f, 0f, 0.7f);
        road.trophyBar = bar;
        road.trophyBurst = UiKit.Node(holder, "TrophyP", 0, 0, 10, 10).AddComponent(new ParticleSystem
        {
            Sprite = Load(ctx, ArtPaths.Sparkle), Burst = 30, RateOverTime = 0, Duration = 0.3f, StartLifetime = 0.8f, StartSpeed = 300f,
            StartSize = 40f, Gravity = 0f, Palette = new[] { Gold, Color.White },
        });
        road.barLoad = fill;

        // beside the winner (she stands a little left of centre), never over her outfit
        var trophy = UiKit.Image(canvas, "TrophyWins", -395, 60, 260, 260, Load(ctx, ArtPaths.TrophyBig));
        trophy.LocalScale = Vector3.Zero;
        var flight = trophy.AddComponent(new Animator());
        flight.AddState(new AnimationClip("TrophyWin", 1.2f)
            .Add(new AnimationTrack(AnimationTrack.UniformScale(trophy), Ease.OutBack, (0f, 0f), (0.45f, 1.15f), (0.8f, 1f)))
            .Add(new AnimationTrack(AnimationTrack.RotationZ(trophy), Ease.InOutSine, (0f, -20f), (0.45f, 8f), (0.8f, -4f), (1.2f, 0f))), isDefault: true);
        flight.Enabled = false;
        road.trophyWins = trophy;
    }

    /// <summary>
    /// "YouWin" / "YouLose" below the winner's feet, so her outfit shows whole on the reveal; over the boards'
    /// inner ends, which are dimmed by then.
    /// </summary>
    private static SceneObject Ribbon(GameContext ctx, SceneObject canvas, string name, string art)
    {
        var ribbon = UiKit.Image(canvas, name, 0, -848, 700, 292, Load(ctx, art));
        Hide(ribbon);
        return ribbon;
    }

    /// <summary>"Unlock": the prize picture (its image is set from "Unlock/") with its title and the GREAT button.</summary>
    private static void Prize(GameContext ctx, SceneObject canvas, TrophyRoad road)
    {
        var unlock = UiKit.Image(canvas, "Unlock", 0, 60, 700, 700, null);
        Title(unlock, "UnlockTitle", "NEW PRIZE!", 420, 760, 84, Color.White).Outline = new Color(0.5f, 0.1f, 0.35f, 0.8f);
        var great = TextButton(ctx, unlock, "Great", "GREAT!", 0, -440, 420, 140, Pink, road.Great, 64);
        Keys(unlock, dismiss: great, confirm: great);
        Hide(unlock);
        road.unlock = unlock;
    }
}
