using RunwayRivals.Engine;

namespace RunwayRivals.Game.Frontend;

/// <summary>
/// The hub's studio: a popup of pages chosen by tabs. Only the page shown is active (with the world
/// objects it works with), so a closed studio or a hidden page reacts to nothing.
/// </summary>
public sealed class StudioPanel : Behaviour
{
    public SceneObject panel = null!;
    public SceneObject[] pages = Array.Empty<SceneObject>();
    public SceneObject?[] worldParts = Array.Empty<SceneObject?>();
    public Image[] tabs = Array.Empty<Image>();
    public Color tabOn = Color.White, tabOff = Color.White;
    public int current;

    protected override void Start() => ShowPage(-1);

    public void Open()
    {
        panel.TweenScale(1f, 0.3f).SetEase(Ease.OutBack);
        if (panel.Parent?.GetComponent<Image>() is { } backdrop) backdrop.Enabled = true;
        ShowPage(current);
    }

    public void Close()
    {
        panel.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
        if (panel.Parent?.GetComponent<Image>() is { } backdrop) backdrop.Enabled = false;
        ShowPage(-1);
    }

    /// <summary>Shows one page (none for -1) and marks its tab.</summary>
    public void ShowPage(int index)
    {
        if (index >= 0) current = index;
        for (int i = 0; i < pages.Length; i++)
        {
            bool on = i == index;
            pages[i].SetActive(on);
            if (i < worldParts.Length) worldParts[i]?.SetActive(on);
            if (i < tabs.Length) tabs[i].Color = i == current ? tabOn : tabOff;
        }
    }
}
