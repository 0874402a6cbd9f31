using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ui;
using RunwayRivals.Game.Meta;
using RunwayRivals.Game.State;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>What the wheel panel made: its behaviour and its fading canvas.</summary>
internal sealed record WheelPanel(FortuneWheelManager Manager, FeaturePanel Panel);

/// <summary>
/// The daily wheel's full-screen panel: the face drawn with the prize table's sectors, the spin
/// button in its hub, the come-back line, and the congratulation that slides in over it. The red
/// badge sits on the hub's wheel button, where a player sees that a spin is waiting.
/// </summary>
internal static class WheelPanelBuilder
{
    private const float WheelY = 60;

    public static WheelPanel Build(HubContext hub, Button opener)
    {
        var ctx = hub.Ctx;
        var group = FullScreenCanvas(ctx, hub.Canvas, "WheelCanvas", "LUCKY WHEEL", "One free spin every day.");
        var panel = group.SceneObject;
        var notice = LockedNotice(hub, PrefKeys.DailySpin, "DAILY WHEEL", "Win your first trophy to unlock a free spin every day.");

        UiKit.Image(panel, "WheelRim", 0, WheelY, 900, 900, Load(ctx, ArtPaths.WheelRim));
        // the disc turns alone, under the still rim, pointer and button
        var circle = UiKit.Image(panel, "Circle", 0, WheelY, 810, 810, Load(ctx, ArtPaths.WheelFace));
        UiKit.Image(panel, "WheelPointer", 0, WheelY + 440, 120, 158, Load(ctx, ArtPaths.WheelPointer));

        var manager = panel.AddComponent(new FortuneWheelManager { Circle = circle, WheelCanvas = panel });
        var spin = UiKit.Button(panel, "SpinButton", 0, WheelY, 230, 230, Load(ctx, ArtPaths.WheelButton), manager.TurnWheel).SceneObject;

        var comeBack = UiKit.Label(panel, "ComeBackText", "Your next free spin is on its way. Come back tomorrow!", 0, -510, 820, 130, 44, Plum);
        comeBack.Enabled = false;

        // child 2 of the hub's wheel button, after its lock (child 0) and caption
        var badge = UiKit.Image(opener.SceneObject, "WheelBadge", 62, 62, 52, 52, Load(ctx, ArtPaths.Badge));
        badge.SetActive(false);

        CloseButton(ctx, panel, "WheelClose", 440, 840, manager.SpinPanelOff);
        BuildCongratulation(ctx, panel, manager);
        opener.OnClick.AddListener(() => manager.SpinPanelOn(notice));

        manager.RewardButton = spin;
        manager.ComeBackText = comeBack.SceneObject;
        manager.redCirlce = badge;
        return new WheelPanel(manager, new FeaturePanel(group, notice));
    }

    // the words slide in from either side: their slots are drawn at twice their units, so the
    // resting places off to the sides lie wholly past the screen's edges
    private static void BuildCongratulation(GameContext ctx, SceneObject panel, FortuneWheelManager manager)
    {
        var congrats = UiKit.Image(panel, "CongratsPanel", 0, 0, 1080, 1920, null, Dim, raycast: true);
        congrats.GetComponent<Image>()!.Enabled = false;

        var glow = UiKit.Image(congrats, "RewardImg", 0, 120, 440, 440, Load(ctx, ArtPaths.DiamondSpin));
        glow.GetComponent<Image>()!.Enabled = false;

        var confetti = new SceneObject("Confetti", congrats) { LocalPosition = new Vector3(0, 420, 0) };
        confetti.AddComponent(new ParticleSystem
        {
            Sprite = Load(ctx, ArtPaths.Confetti), Burst = 90, RateOverTime = 0, Duration = 0.2f, StartLifetime = 2.2f,
            StartSpeed = 900, StartSize = 26, Gravity = 900, SpreadDegrees = 140, DirectionDegrees = 90,
            Palette = [Gold, Pink, Teal, Lilac, Color.White],
        });

        var wordsSlot = UiKit.Node(congrats, "CongTextSlot", 0, 470, 540, 100);
        wordsSlot.LocalScale = new Vector3(2, 2, 1);
        var words = UiKit.Label(wordsSlot, "CongText", "WELL DONE!", -785, 0, 470, 70, 46, Gold);
        words.Outline = Plum;

        var amountSlot = UiKit.Node(congrats, "AmountSlot", 0, -200, 540, 100);
        amountSlot.LocalScale = new Vector3(2, 2, 1);
        var amount = UiKit.Label(amountSlot, "Amount", "\u00d70", 601, 0, 300, 80, 64, Color.White);
        amount.Outline = Plum;

        // collecting is offered while the prize shows: the button travels in and out with the amount
        var collect = TextButton(ctx, amount.SceneObject, "CollectButton", "COLLECT", 0, -80, 200, 62, Green, manager.GetReward, 30);
        manager.CongratsPanel = congrats;
        manager.RewardImg = glow;
        manager.Confetti = confetti;
        manager.CongText = words.SceneObject;
        manager.Amount = amount.SceneObject;
        Keys(congrats, dismiss: collect, confirm: collect, backing: congrats.GetComponent<Image>());
    }
}
