using RunwayRivals.Engine;

namespace RunwayRivals.Game.Meta;

/// <summary>Shows one room of decoration mode at a time; the others stay awake, so their routines run on.</summary>
public sealed class DecorRoomSwitcher : Behaviour
{
    public List<CanvasGroup> rooms = new();

    /// <summary>Each room's tab; its child 1 is the underline shown under the chosen one.</summary>
    public List<SceneObject> tabs = new();

    public int shown;

    protected override void Start()
    {
        // a room whose picker opened again at start (a paid slot to style) is the one to show
        int waiting = rooms.FindIndex(r => r.SceneObject.GetComponent<DecorModeSaving>()?.OptionBox.ActiveSelf == true);
        ShowRoom(waiting >= 0 ? waiting : shown);
    }

    public void ShowRoom(int index)
    {
        shown = index;
        for (int i = 0; i < rooms.Count; i++)
        {
            bool on = i == index;
            rooms[i].Alpha = on ? 1f : 0f;
            rooms[i].Interactable = on;
            rooms[i].BlocksRaycasts = on;
            if (i < tabs.Count) tabs[i].Child(1)?.SetActive(on);
        }
    }
}
