using System.Collections;
using System.Globalization;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Meta;

/// <summary>
/// The daily task list: four different tasks a period, kept across visits until the period ends,
/// then drawn afresh with new targets and zeroed counters.
/// </summary>
public sealed class TaskManager : Behaviour
{
    public const int Slots = 4;

    public string DateKey = "TaskDate";

    /// <summary>The period's length in minutes.</summary>
    public int days = 1440;

    public TextLabel? timeText;
    public SceneObject parentOfTasks = null!;
    public List<TaskTemplate> taskTemplates = new();
    public SceneObject? redCircle1;

    protected override void Start()
    {
        RandomTasks();
        StartRoutine(CheckTimer());
    }

    public void GetReward()
    {
        var next = WallClockRange.Deadline(Context.LocalNow, TimeSpan.FromMinutes(days));
        DateTimeClass.SaveDate(Context, next, DateKey);
        // a profile that cannot be written keeps no deadline; the next try waits a tick instead of at once
        bool kept = DateTimeClass.GetSavedDate(Context, DateKey) > Context.LocalNow;
        StartRoutine(CheckTimer(waitFirst: !kept));
    }

    public void RandomTasks()
    {
        foreach (var child in parentOfTasks.Children.ToArray()) SceneObject.Destroy(child);
        if (Prefs.HasKey(PrefKeys.FirstTime) && StoredList() is { } stored)
        {
            foreach (var index in stored) Make(taskTemplates[index]);
            return;
        }

        var all = Enumerable.Range(0, taskTemplates.Count).ToList();
        var open = all.Where(i => taskTemplates[i].IsOpen(Prefs)).ToList();
        var draw = new List<int>();
        DrawInto(draw, open);
        // too few kinds open yet: the list still shows four, topped up from the others
        DrawInto(draw, all.Except(open).ToList());
        for (int i = 0; i < draw.Count; i++)
        {
            Prefs.SetInt(PrefKeys.TaskSlotPrefix + i, draw[i]);
            Make(taskTemplates[draw[i]]);
        }
        Prefs.SetInt(PrefKeys.FirstTime, 1);
    }

    private void DrawInto(List<int> draw, List<int> pool)
    {
        int wanted = Math.Min(Slots, draw.Count + pool.Count);
        while (draw.Count < wanted)
        {
            int pick = pool[Random.Range(0, pool.Count - 1)];
            if (!draw.Contains(pick)) draw.Add(pick);
        }
    }

    // the period's four template indices, or null when the profile's list cannot be shown (then it is drawn again)
    private List<int>? StoredList()
    {
        var list = new List<int>();
        for (int i = 0; i < Math.Min(Slots, taskTemplates.Count); i++)
        {
            int index = Prefs.GetInt(PrefKeys.TaskSlotPrefix + i);
            if (index < 0 || index >= taskTemplates.Count || list.Contains(index)) return null;
            list.Add(index);
        }
        return list;
    }

    private void Make(TaskTemplate template)
    {
        var row = template.Instantiate(parentOfTasks);
        row.SceneObject.Name = template.Name;
        row.redCircle = redCircle1;
        row.GenerateTask();
    }

    private IEnumerator CheckTimer(bool waitFirst = false)
    {
        if (waitFirst) yield return Wait.Seconds(1f);
        var remaining = DateTimeClass.GetSavedDate(Context, DateKey) - Context.LocalNow;
        while (remaining.TotalMinutes > 0)
        {
            remaining = DateTimeClass.GetSavedDate(Context, DateKey) - Context.LocalNow;
            if (timeText != null) ShowCountdown(timeText, remaining);
            yield return Wait.Seconds(1f);
        }
        Prefs.DeleteKey(PrefKeys.FirstTime);
        GetReward();
        RandomTasks();
    }

    /// <summary>Hours (of the day part only), minutes and seconds: 25 h 3 min 4 s reads 01:03:04.</summary>
    public static string Countdown(TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        return ClockText.Format(remaining.Hours, remaining.Minutes, remaining.Seconds);
    }

    private static void ShowCountdown(TextLabel label, TimeSpan remaining)
    {
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        ClockText.Show(label, remaining.Hours, remaining.Minutes, remaining.Seconds);
    }
}
