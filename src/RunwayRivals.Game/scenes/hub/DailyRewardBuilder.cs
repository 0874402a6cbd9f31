using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Meta;
using RunwayRivals.Game.State;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>
/// Two timed offers on the hub's own screen: the reward chest (its picture, status line and the
/// bar of its countdown) and the free-ticket video with its countdown.
/// </summary>
internal static class DailyRewardBuilder
{
    public const int ChestGems = 25;

    /// <summary>Both on the hub's screen, at the foot of its two columns of buttons: the chest under the tasks, the offer under the studio.</summary>
    public static (DailyReward Chest, CountDownTimer Offer) Build(HubContext hub, SceneObject screen, HubTopBar topBar) =>
        (BuildChest(hub.Ctx, screen, -420, -215, topBar.Gems), BuildTicketOffer(hub.Ctx, screen, 420, -240, topBar.Tickets));

    public static DailyReward BuildChest(GameContext ctx, SceneObject parent, float x, float y, TextLabel gems)
    {
        var closed = Load(ctx, ArtPaths.Chest);
        var open = Load(ctx, ArtPaths.ChestOpen);
        var chest = UiKit.Button(parent, "ChestButton", x, y, 190, 171, closed);

        var back = Load(ctx, ArtPaths.BarBack);
        var bar = UiKit.Image(chest.SceneObject, "ChestBar", 0, -92, 170, 30, back, Color.White);
        var fillSprite = Load(ctx, ArtPaths.BarFillGold);
        var fill = UiKit.FilledImage(bar, "ChestBarFill", 0, 0, 156, 18, fillSprite, Color.White, 1f);

        var label = UiKit.Label(chest.SceneObject, "ChestText", "", 0, -134, 226, 48, 28, Plum);
        label.Outline = new Color(1, 1, 1, 0.85f);

        var reward = chest.SceneObject.AddComponent(new DailyReward
        {
            timeLabel = label,
            timerButton = chest,
            _progress = fill,
            _closeTresr = closed,
            _openTresr = open,
            hours = 4,
            RewardToEarn = ChestGems,
            gemsText = gems,
        });
        chest.OnClick.AddListener(reward.rewardClicked);
        return reward;
    }

    public static CountDownTimer BuildTicketOffer(GameContext ctx, SceneObject parent, float x, float y, TextLabel tickets)
    {
        var sprite = Load(ctx, ButtonPath(Pink));
        var offer = UiKit.Button(parent, "TicketOffer", x, y, 150, 150, sprite, null, Color.White);
        Icon(ctx, offer.SceneObject, "TicketOfferIcon", 0, 14, 96, 96, ArtPaths.IconTicket);
        Icon(ctx, offer.SceneObject, "TicketOfferVideo", 46, -40, 56, 56, ArtPaths.IconVideo);
        // on the button's top rim, so it reads as the button's own word, not a second line under STUDIO
        UiKit.Label(offer.SceneObject, "TicketOfferLabel", "FREE", 0, 70, 200, 44, 32, Plum).Outline = new Color(1, 1, 1, 0.85f);
        var time = UiKit.Label(offer.SceneObject, "TicketOfferTime", "00:00:00", 0, -100, 220, 46, 32, Plum);
        time.Outline = new Color(1, 1, 1, 0.85f);

        var timer = offer.SceneObject.AddComponent(new CountDownTimer { totalSeconds = [300, 600, 900], timerText = time, ticketText = tickets });
        offer.OnClick.AddListener(timer.TicketOffer);
        return timer;
    }
}
