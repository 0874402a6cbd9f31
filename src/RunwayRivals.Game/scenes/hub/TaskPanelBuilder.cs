using RunwayRivals.Engine;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>
/// The daily task panel: a popup over a dimming backdrop (the panel's parent), opened by the hub's task
/// button. Its list, "Tasks", belongs to the task feature.
/// </summary>
internal static class TaskPanelBuilder
{
    public static SceneObject Build(HubContext hub, Button opener)
    {
        var ctx = hub.Ctx;
        var menu = hub.Menu;
        var taskBg = Backdrop(hub.Canvas, "TaskPanelBg", shown: false);
        var task = Panel(ctx, taskBg, "TaskPanel", 0, -20, 920, 1240, PanelWhite, blocks: true);
        Title(task, "TaskTitle", "DAILY TASKS", 540, 700);
        Body(task, "TaskHint", "Finish tasks to earn gems and tickets. New tasks arrive every day.", 0, 430, 780, 110, 34);
        UiKit.Node(task, "Tasks", 0, -60, 820, 860);
        CloseButton(ctx, task, "TaskClose", 400, 560, () => menu.TaskPanelClose(task));
        Hide(task);
        opener.OnClick.AddListener(() => menu.TaskPanelOpen(task));
        return task;
    }
}
