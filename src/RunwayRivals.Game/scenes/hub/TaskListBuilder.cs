using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Meta;
using RunwayRivals.Game.State;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>
/// The daily tasks inside the task popup: the list's behaviour, the renewal countdown, the shared
/// badge on the hub's task button, and the task kinds. Every kind is named after the counter the
/// battle moves; the jewellery and blush kinds wait until the road opens their group.
/// </summary>
internal static class TaskListBuilder
{
    public const string DateKey = "TaskDate";
    private const float RowHeight = 180, RowGap = 12, TopRowY = 288;

    private sealed record Kind(string Name, string? UnlockKey, string Description, string Icon, int[] Targets, int[] Rewards, bool Tickets);

    // targets start at two, so every description reads in the plural
    private static readonly Kind[] Kinds =
    [
        new("WinGame", null, "Win {number} battles", ArtPaths.IconTrophy, [2, 3, 5], [20, 35, 50], false),
        new("Score", null, "Collect {number} points in battles", ArtPaths.IconStar, [150, 300, 500], [20, 35, 50], false),
        new("Trophies", null, "Win {number} trophies", ArtPaths.IconTrophy, [2, 3, 5], [1, 1, 2], true),
        new("Lipstick", null, "Paint lipstick in {number} battles", ArtPaths.IconLipstick, [2, 3, 4], [15, 25, 40], false),
        new("Eyelashes", null, "Paint eyelashes in {number} battles", ArtPaths.IconEyelashes, [2, 3, 4], [15, 25, 40], false),
        new("Eyebrow", null, "Shape eyebrows in {number} battles", ArtPaths.IconEyebrow, [2, 3, 4], [15, 25, 40], false),
        new("Necklace", PrefKeys.Necklace, "Wear a necklace in {number} battles", ArtPaths.IconNecklace, [2, 3, 4], [15, 25, 40], false),
        new("Blushon", PrefKeys.Blushon, "Add blush in {number} battles", ArtPaths.IconBlush, [2, 3, 4], [15, 25, 40], false),
    ];

    /// <param name="taskPanel">the popup the rows (in its "Tasks") and the countdown go in</param>
    /// <param name="opener">the hub's task button, which carries the shared badge</param>
    public static TaskManager Build(GameContext ctx, SceneObject taskPanel, Button opener)
    {
        var list = taskPanel.FindChild("Tasks")!;
        var renewal = UiKit.Node(taskPanel, "TaskRenewal", 0, -535, 700, 70);
        Body(renewal, "TaskRenewalCaption", "NEW TASKS IN", -120, 0, 380, 60, 36);
        var time = UiKit.Label(renewal, "TaskTimeText", "00:00:00", 170, 0, 240, 60, 44, Berry);

        var badgeSprite = Load(ctx, ArtPaths.Badge);
        var badge = UiKit.Image(opener.SceneObject, "TaskBadge", 62, 62, 52, 52, badgeSprite, Color.White);
        badge.GetComponent<Image>()!.Enabled = false;

        return taskPanel.AddComponent(new TaskManager
        {
            DateKey = DateKey,
            days = 1440,
            timeText = time,
            parentOfTasks = list,
            redCircle1 = badge,
            taskTemplates = Kinds.Select(k => new TaskTemplate { Name = k.Name, UnlockKey = k.UnlockKey, Instantiate = parent => Row(ctx, parent, k) }).ToList(),
        });
    }

    private static TaskSystem Row(GameContext ctx, SceneObject parent, Kind kind)
    {
        // rows stack in the order they are made; rows of an ended period are on their way out
        int slot = parent.Children.Count(c => c.IsAlive);
        var row = UiKit.Image(parent, kind.Name, 0, TopRowY - slot * (RowHeight + RowGap), 820, RowHeight, Load(ctx, ArtPaths.PanelCream), PanelWhite);
        Icon(ctx, row, kind.Name + "Icon", -335, 10, 110, 110, kind.Icon);
        var description = UiKit.Label(row, kind.Name + "Description", "", -40, 36, 450, 70, 36, Plum, TextAlignment.Left);

        var back = Load(ctx, ArtPaths.BarBack);
        var barBack = UiKit.Image(row, kind.Name + "BarBack", -40, -42, 450, 40, back, Color.White);
        var fillSprite = Load(ctx, ArtPaths.BarFill);
        var fill = UiKit.FilledImage(barBack, kind.Name + "Fill", 0, 0, 434, 28, fillSprite, Color.White, 0f);

        var rewardIcon = Load(ctx, kind.Tickets ? ArtPaths.IconTicket : ArtPaths.IconGem);
        UiKit.Image(row, kind.Name + "RewardIcon", 250, 44, 56, 56, rewardIcon);
        var gems = UiKit.Label(row, kind.Name + "GemsNo", "0", 345, 44, 100, 56, 40, Berry, TextAlignment.Left);

        var system = row.AddComponent(new TaskSystem
        {
            randomNumbers = kind.Targets,
            randomGems = kind.Rewards,
            descriptionText = kind.Description,
            Description = description,
            GemsNo = gems,
            fillBar = fill,
        });
        var balance = kind.Tickets ? PrefKeys.TicketBar : PrefKeys.DiamondsBar;
        var claim = TextButton(ctx, row, kind.Name + "Claim", "", 300, -34, 200, 80, Green,
            kind.Tickets ? () => system.ClaimRewardT(balance) : () => system.ClaimReward(balance), 36);
        system.progressText = claim.SceneObject.Child(0)!.GetComponent<TextLabel>()!;
        return system;
    }
}
