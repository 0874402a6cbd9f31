/*
 * Assembles the battle in one pass, from the world objects to the canvas, and wires the pieces by
 * handing references from one builder to the next. Build creates the DressUp controller as a plain
 * object, so the builders can reach it through BattleParts, and attaches it to GameManager only at
 * the end. Character2Saving is attached at once and links the chests, the trophy road and the
 * result sounds. Steps that use an earlier result, such as the tab locks and the rating panel, fix
 * much of the order.
 */
using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Judging;
using RunwayRivals.Game.Scenes.Battle;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Scenes;

/// <summary>
/// The battle scene: the stage in the world (background "Bg", the two models, their pose markers, the
/// judging pieces), then one canvas with the controls, the two panel sets, the curtain, the popups and
/// the overlays, in drawing order. "GameManager" carries the battle controller and the look record.
/// </summary>
public static class DressUpMakeUpScene
{
    public static void Build(GameContext ctx)
    {
        UiKit.Camera(background: Color.Hex("#F6D3E6"));

        // a battle opened without the menu (a test, a developer start) still has a versus screen to part
        if (!ctx.Scenes.Roots.Any(r => r.Name == "VSScreen"))
            VersusScreenBuilder.Build(ctx, open: true, ctx.Prefs.GetString(PrefKeys.Char1Name), ctx.Prefs.GetString(PrefKeys.Char2Name));

        var bg = new SceneObject("Bg");
        bg.AddComponent(new SpriteRenderer { Sprite = ctx.Resources.Load<Sprite>(ArtPaths.MenuBackground), SortingOrder = -100 });

        var (model, holders) = ModelBuilder.Player(ctx);
        var (opponent, opponentLayers) = ModelBuilder.Opponent(ctx, DressUp.OpponentStage);
        // No reference to the two markers is kept here: they carry only a position and a scale,
        // under a name they can be looked up by.
        new SceneObject("DressUpTransform") { LocalPosition = ModelBuilder.DressUpPose, LocalScale = new Vector3(ModelBuilder.DressUpScale, ModelBuilder.DressUpScale, 1) };
        new SceneObject("MakeUpTransform") { LocalPosition = ModelBuilder.MakeUpPose, LocalScale = new Vector3(ModelBuilder.MakeUpScale, ModelBuilder.MakeUpScale, 1) };
        var sparkle = Burst(ctx);
        // Five values, unpacked by position into the controller's fields below, so their order
        // must match that assignment.
        var stage = JudgingStageBuilder.BuildWorld(ctx);

        var manager = new SceneObject("GameManager");
        var saving = manager.AddComponent(new Character2Saving { player = model, opponent = opponent, opponentLayers = opponentLayers });
        // The order matters: the reward chest takes the key chest, the trophy road takes the
        // reward chest, and the rating panel and Sounds later write into saving.rewardChest.
        saving.keyChest = manager.AddComponent<KeyChest>();
        saving.rewardChest = manager.AddComponent(new RewardChest { saving = saving, keyChest = saving.keyChest });
        saving.trophyRoad = manager.AddComponent(new TrophyRoad { rewardChest = saving.rewardChest });
        JudgingBoardsBuilder.Build(ctx, saving);
        var canvas = UiKit.Canvas("DressUpCanvas");
        // the controller wakes after the whole scene is built: add it last
        var dressUp = new DressUp { character = model, saving = saving, canvasArray = holders, HelperForDPanel = new int[WardrobeCatalogue.Tabs.Length], HelperForMPanel = new int[holders.Length] };
        dressUp.stageBg = bg.GetComponent<SpriteRenderer>()!;
        dressUp.changeSparkle = sparkle;
        dressUp.opponent = opponent;
        (dressUp.playerCard, dressUp.opponentCard, dressUp.waitingPopup, dressUp.clockTick, dressUp.opponentSparkle) = stage;
        // The builders get the controller before it belongs to any object, so they can store
        // references in it but cannot find it with GetComponent.
        var parts = new BattleParts { Ctx = ctx, Canvas = canvas, DressUp = dressUp, Saving = saving, Model = model };

        var (home, settingsButton) = BattleControlsBuilder.Build(parts);
        var wardrobe = WardrobeBuilder.Build(parts);
        var makeup = MakeupSetBuilder.Build(parts);
        MakeupPaintingBuilder.Build(parts, holders, makeup.ColourLists, makeup.ToolBar, makeup.Drawer);
        // One bubble serves the three lockable tabs. It is placed half the drawer's height plus 90
        // above DrawerY: a drawer 400 high at 0 would put it at 290.
        var lockedTabs = HintBubbleBuilder.Build(ctx, canvas, "LockedTabHint", BattleKit.DrawerY + BattleKit.DrawerHeight / 2 + 90);
        HintBubbleBuilder.Lock(wardrobe.NecklaceTab, lockedTabs, HintBubbleBuilder.TrophiesToOpen("necklaces", PrefKeys.Necklace));
        HintBubbleBuilder.Lock(wardrobe.EarringTab, lockedTabs, HintBubbleBuilder.TrophiesToOpen("earrings", PrefKeys.Earring));
        HintBubbleBuilder.Lock(makeup.BlushonTab, lockedTabs, HintBubbleBuilder.TrophiesToOpen("blush", PrefKeys.Blushon));
        // The curtain, popups and overlays follow the controls and panels because the canvas is
        // filled in drawing order; moving a call changes what covers what.
        JudgingStageBuilder.BuildCurtain(parts);
        SubmitPopupsBuilder.Build(parts);
        Hub.SettingsPanelBuilder.Build(ctx, canvas, settingsButton);
        RewardChestBuilder.Build(parts);
        saving.rewardChest.rateus = RatingPanelBuilder.Build(ctx, canvas);
        // above the rating prompt, which both offer at the same chest close: the locks come first
        KeyChestBuilder.Build(parts);
        saving.hairCh1 = parts.Layer("HairLayer/Hair");
        var overlays = BattleOverlaysBuilder.Build(parts);
        Sounds(ctx, manager, dressUp);

        // The controller's remaining references are filled before it is attached, so they are set
        // when it wakes.
        dressUp.backMainMenu = home;
        dressUp.PanelArray = wardrobe.Panels;
        dressUp.Necklace = wardrobe.NecklaceTab;
        dressUp.Earring = wardrobe.EarringTab;
        dressUp.PanelArrayM = makeup.Panels;
        dressUp.Blushon = makeup.BlushonTab;
        dressUp.adLoading = overlays.AdLoading;
        dressUp.adText = overlays.AdText;
        dressUp.innerLoading = overlays.Loading;
        manager.AddComponent(dressUp);
    }

    /// <summary>"DressUp Particle": the sparkle that bursts out of a changed layer.</summary>
    private static SceneObject Burst(GameContext ctx)
    {
        var o = new SceneObject("DressUp Particle");
        // With a rate of 0 the particles come only from the burst of 24, not from a steady stream.
        o.AddComponent(new ParticleSystem
        {
            Sprite = ctx.Resources.Load<Sprite>(ArtPaths.Sparkle), Burst = 24, RateOverTime = 0, Duration = 0.4f, StartLifetime = 0.8f,
            StartSpeed = 3.2f, StartSize = 0.32f, Gravity = 2f, SortingOrder = 90,
            Palette = new[] { Color.Hex("#FFD6EC"), Color.Hex("#FFC83D"), Color.White, Color.Hex("#FF8CC8") },
        });
        return o;
    }

    /// <summary>
    /// Creates one sound under the parent for each path, with the path as both name and key.
    /// ToDictionary throws on a repeated key, so a path may be listed only once. The winner, loser
    /// and claim sounds are also assigned to fields; the three change sounds are only created here.
    /// </summary>
    private static void Sounds(GameContext ctx, SceneObject parent, DressUp dressUp)
    {
        var sounds = new[] { SoundPaths.DressChange, SoundPaths.ShoesChange, SoundPaths.BagChange, SoundPaths.Winner, SoundPaths.Loser, SoundPaths.ClaimGem, SoundPaths.ClaimKey }
            .ToDictionary(name => name, name => UiKit.Sound(parent, name, ctx.Resources.Load<AudioClip>(name)));
        var saving = dressUp.saving;
        (saving.winnerSound, saving.loserSound) = (sounds[SoundPaths.Winner], sounds[SoundPaths.Loser]);
        (saving.rewardChest.claimGem, saving.rewardChest.claimKey) = (sounds[SoundPaths.ClaimGem], sounds[SoundPaths.ClaimKey]);
        dressUp.Hi = UiKit.Sound(parent, "Hi", ctx.Resources.Load<AudioClip>(SoundPaths.Greeting));
    }
}
