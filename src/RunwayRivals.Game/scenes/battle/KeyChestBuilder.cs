using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Dressup;
using RunwayRivals.Game.Judging;
using RunwayRivals.Game.Ui;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>
/// The key chest, hidden until three keys are held at a chest close: "ParentList" with three lock
/// cards (child 0 the lock holder with child 0 the lock; child 1 the reward: child 0 its amount, child 1
/// its gems), the three keys of <c>keyPanelC</c> and "CloseChest", live once the third lock is open.
/// </summary>
internal static class KeyChestBuilder
{
    public static readonly int[] LockAmounts = { 50, 100, 200 };

    public static void Build(BattleParts parts)
    {
        var (ctx, keyChest) = (parts.Ctx, parts.Saving.keyChest);
        var chest = UiKit.Image(parts.Canvas, "KeyChest", 0, 0, 1080, 1920, Load(ctx, ArtPaths.White), new Color(0.16f, 0.03f, 0.14f, 0.8f), raycast: true);
        var panel = Panel(ctx, chest, "KeyChestPanel", 0, 60, 1000, 1100, PanelWhite, blocks: true);
        Title(panel, "KeyChestTitle", "KEY CHEST", 430, 800, 80);
        Body(panel, "KeyChestText", "Three keys, three locks: open them all!", 0, 320, 860, 70, 40);

        var locks = UiKit.Node(panel, "ParentList", 0, 20, 960, 440);
        for (int i = 0; i < 3; i++) LockCard(ctx, locks, i, keyChest);

        var keys = UiKit.Node(panel, "keyPanelC", 0, -300, 600, 140);
        for (int i = 0; i < 3; i++) UiKit.Image(keys, "ChestKey" + i, -180 + i * 180, 0, 130, 130, Load(ctx, ArtPaths.IconKey));

        var close = TextButton(ctx, panel, "CloseChest", "COLLECT", 0, -460, 420, 130, Green, keyChest.KeyChestClose, 56);
        close.Interactable = false;
        // still heard while COLLECT is shut, so the press can say why
        close.SceneObject.AddComponent(new EventTrigger()).On(EventTriggerType.PointerClick).AddListener(_ => keyChest.CollectPressed());
        // Esc collects, but only once the button may be pressed
        Keys(panel, dismiss: close, confirm: close);
        chest.SetActive(false);

        keyChest.Chest = chest;
        keyChest.ParentList = locks;
        keyChest.keyPanelC = keys;
        // between the locks and the keys, above everything of the chest
        keyChest.hintBubble = HintBubbleBuilder.Build(ctx, panel, "KeyChestHint", -215);
        keyChest.closeButton = close;
        keyChest.list = LockAmounts.ToList();
    }

    private static void LockCard(GameContext ctx, SceneObject parent, int i, KeyChest keyChest)
    {
        var card = UiKit.Button(parent, "LockCard" + i, -310 + i * 310, 0, 280, 380, Load(ctx, ArtPaths.LockCard));
        var holder = UiKit.Image(card.SceneObject, "LockHolder" + i, 0, 10, 200, 220, Load(ctx, ArtPaths.Glow), new Color(1f, 0.95f, 0.7f, 0.8f));
        var shut = UiKit.Image(holder, "Lock" + i, 0, 0, 180, 198, Load(ctx, ArtPaths.Lock));
        var wobble = holder.AddComponent(new Animator());
        wobble.AddState(new AnimationClip("LockIdle", 1.4f, loop: true)
            .Add(new AnimationTrack(AnimationTrack.RotationZ(shut), Ease.InOutSine, (0f, -4f), (0.7f, 4f), (1.4f, -4f))), isDefault: true);
        card.OnClick.AddListener(() => keyChest.ChestAnimationAndOpen(shut));

        var reward = UiKit.Image(card.SceneObject, "LockReward" + i, 0, 0, 260, 360, Load(ctx, ArtPaths.PanelWhite), Color.Hex("#FFF2B0"));
        reward.GetComponent<Image>()!.Enabled = false;
        // the won gems as the gem card shows them: a pile beside the plain number the chest reads back
        var amount = UiKit.Label(reward, "LockAmount" + i, "0", 42, 20, 160, 100, 68, Berry);
        UiKit.Image(amount.SceneObject, "LockGemPile" + i, -112, 0, 96, 82, Load(ctx, ArtPaths.GemPile));
        amount.SceneObject.SetActive(false);
        var gems = UiKit.Node(reward, "LockGems" + i, 0, 40, 10, 10);
        for (int g = 0; g < 6; g++)
        {
            var gem = UiKit.Image(gems, "LockGem" + i + "_" + g, 0, 0, 70, 70, Load(ctx, ArtPaths.IconGem));
            gem.GetComponent<Image>()!.Enabled = false;
            gem.AddComponent(new ParticleSystem
            {
                Sprite = Load(ctx, ArtPaths.Sparkle), Burst = 6, RateOverTime = 0, Duration = 0.3f, StartLifetime = 0.5f, StartSpeed = 140f,
                StartSize = 24f, Gravity = 0f, Palette = new[] { Color.White, Gold },
            });
        }
    }
}
