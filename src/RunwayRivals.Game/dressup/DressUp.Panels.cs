using System.Collections;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;

namespace RunwayRivals.Game.Dressup;

/// <summary>Tabs, their lists' auto-scroll, switching between the two panel sets and the makeup tool bar.</summary>
public sealed partial class DressUp
{
    public const string TabNormal = "Normal", TabHighlighted = "Highlighted";

    private Routine? _switching;

    /// <summary>A dress-up tab: its panel opens, its lists scroll into view, the tab lights up.</summary>
    public void DressUpPanelOpen()
    {
        if (PressedTab() is not { } pressed) return;
        var (tab, category) = pressed;
        DressUpTabIndex = tab.SiblingIndex;
        foreach (var panel in PanelArray)
        {
            bool open = panel.Name == category.Name + "Panel";
            panel.SetActive(open);
            if (!open) continue;
            foreach (var list in panel.Children)
                if (list.ActiveSelf && list.GetComponent<ScrollView>() is { } scroll) StartRoutine(AutoScroll(scroll, 0f, 1f, 1f));
        }
        LightTab(tab);
    }

    /// <summary>A makeup tab: its panel opens and only its area's canvas can be painted.</summary>
    public void MakeUpPanelOpen()
    {
        if (PressedTab() is not { } pressed) return;
        var (tab, category) = pressed;
        MakeUpTabIndex = tab.SiblingIndex;
        foreach (var panel in PanelArrayM)
        {
            bool open = panel.Name == category.Name + "Panel";
            panel.SetActive(open);
            if (open && panel.Child(0)?.GetComponent<ScrollView>() is { } scroll) StartRoutine(AutoScroll(scroll, 0f, 1f, 1f));
        }
        foreach (var holder in canvasArray)
            if (holder.ChildCount > 0) ArmCanvas(holder.Child(0)!, holder.Name == category.Name);
        LightTab(tab);
    }

    /// <summary>The makeup bar's undo: takes back the last stroke of the area that is open for painting.</summary>
    public void UndoStroke()
    {
        foreach (var holder in canvasArray)
            if (holder.Child(0)?.GetComponent<ScribbleImageController>() is { Enabled: true } area)
            {
                area.UndoStroke();
                return;
            }
    }

    /// <summary>The tab just pressed and its category object (child 0); the tab's place is remembered for the daily tasks.</summary>
    private (SceneObject Tab, SceneObject Category)? PressedTab()
    {
        var tab = EventSystem.CurrentSelected;
        if (tab?.Child(0) is not { } category) return null;
        indexTask = tab.SiblingIndex;
        return (tab, category);
    }

    /// <summary>The daily-task flag of the makeup tab opened last (0 when the bar has no such slot).</summary>
    public int MakeUpTaskFlag
    {
        get => Flag(HelperForMPanel, MakeUpTabIndex);
        set => SetFlag(HelperForMPanel, MakeUpTabIndex, value);
    }

    /// <summary>The daily-task flag of the dress-up tab opened last.</summary>
    public int DressUpTaskFlag
    {
        get => Flag(HelperForDPanel, DressUpTabIndex);
        set => SetFlag(HelperForDPanel, DressUpTabIndex, value);
    }

    private static int Flag(int[] flags, int index) => (uint)index < (uint)flags.Length ? flags[index] : 0;

    private static void SetFlag(int[] flags, int index, int value)
    {
        if ((uint)index < (uint)flags.Length) flags[index] = value;
    }

    /// <summary>
    /// A canvas holder's first child carries the painting behaviours of its area; only the opened
    /// area's are enabled.
    /// </summary>
    private static void ArmCanvas(SceneObject canvas, bool armed)
    {
        foreach (var b in canvas.GetComponents<Behaviour>()) b.Enabled = armed;
    }

    private void LightTab(SceneObject tab)
    {
        var normal = Resources.Load<Sprite>(TabNormal);
        if (tab.Parent != null)
            foreach (var other in tab.Parent.Children)
                if (other.GetComponent<Image>() is { } img) img.Sprite = normal;
        if (tab.GetComponent<Image>() is { } lit) lit.Sprite = Resources.Load<Sprite>(TabHighlighted);
    }

    /// <summary>Shows a list off: from the bottom, after half a second, up to its top in one second.</summary>
    public IEnumerator AutoScroll(ScrollView scrollView, float start, float end, float duration)
    {
        scrollView.VerticalNormalizedPosition = 0f;
        yield return Wait.Seconds(0.5f);
        float t = 0f;
        while (t < 1f)
        {
            t = Math.Clamp(t + Time.DeltaTime / duration, 0f, 1f);
            if (scrollView.IsDestroyed) yield break;
            scrollView.VerticalNormalizedPosition = start + (end - start) * t;
            yield return null;
        }
    }

    // ---- switching sets -------------------------------------------------------------------------
    public void CharacterZoomIn()
    {
        if (_switching is { IsDone: false }) return;
        _switching = StartRoutine(ZoomIn());
    }

    public void CharacterZoomOut()
    {
        if (_switching is { IsDone: false }) return;
        _switching = StartRoutine(ZoomOut());
    }

    private IEnumerator ZoomIn()
    {
        SlideDressUpSet(false, 0.5f);
        yield return Wait.Seconds(0.3f);
        SlideMakeUpSet(true, 0.5f);
        PoseModel("MakeUpTransform", 0.5f);
        GetName.previewHelp = "MakeUp";
    }

    private IEnumerator ZoomOut()
    {
        SlideMakeUpSet(false, 0.5f);
        yield return Wait.Seconds(0.3f);
        SlideDressUpSet(true, 0.5f);
        GetName.previewHelp = "DressUp";
        PoseModel("DressUpTransform", 0.5f);
        SlideX("ToolBar", ToolBarHiddenX, 0.3f);
    }

    private void SlideDressUpSet(bool on, float duration, float delay = 0f)
    {
        SlideX("BackBarDressUp", on ? OnScreenX : RightSideP.X, duration, delay);
        SlideX("MakeUp", on ? SwitchOnX : SwitchOffX, duration, delay);
        SlideX("DressUpB", on ? SideOnX : SideOffX, duration, delay);
    }

    private void SlideMakeUpSet(bool on, float duration, float delay = 0f)
    {
        SlideX("BackBarMakeUp", on ? OnScreenX : RightSideP.X, duration, delay);
        SlideX("DressUp", on ? SwitchOnX : SwitchOffX, duration, delay);
        SlideX("MakeUpB", on ? SideOnX : SideOffX, duration, delay);
    }

    /// <summary>The model takes the world position and scale of a pose marker.</summary>
    private void PoseModel(string marker, float duration, float delay = 0f)
    {
        var pose = SceneObject.Find(marker);
        if (pose == null) return;
        character.TweenPosition(pose.Position, duration).SetDelay(delay);
        character.TweenScale(pose.LocalScale, duration).SetDelay(delay);
    }

    // ---- makeup tools -----------------------------------------------------------------------------
    public void SpriteSelection() => StartRoutine(SpriteSelectionWait());

    private IEnumerator SpriteSelectionWait()
    {
        SlideX("ToolBar", ToolBarHiddenX, 0.3f);
        yield return Wait.Seconds(0.3f);
        var bar = SceneObject.Find("ToolBar");
        if (bar == null) yield break;
        foreach (var tool in bar.Children) ShowTool(tool, false);
        int index = GetName.clickName switch
        {
            "Lipstick" => 0,
            "Eyebrow" => 1,
            "Eyelashes" => 2,
            "Blushon" => 3,
            _ => -1,
        };
        if (index >= 0 && bar.Child(index) is { } chosen) ShowTool(chosen, true);
    }

    /// <summary>A tool is its picture and whatever behaviour drags it.</summary>
    private static void ShowTool(SceneObject tool, bool shown)
    {
        if (tool.GetComponent<Image>() is { } img) img.Enabled = shown;
        foreach (var b in tool.GetComponents<Behaviour>()) b.Enabled = shown;
    }
}
