using RunwayRivals.Engine;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Frontend;

/// <summary>
/// Opens a hub feature's full-screen canvas once the profile holds the key its locked notice is named
/// after, and the notice until then. Stands in for a feature until its own controller takes the canvas.
/// </summary>
public sealed class LockedFeaturePanel : Behaviour
{
    public CanvasGroup canvas = null!;
    public SceneObject lockedNotice = null!;

    /// <summary>A first-time pointer to the feature's button, put away once the feature opens.</summary>
    public SceneObject? indicator;

    public float noticeDuration = 0.3f;

    public void Open()
    {
        if (!Prefs.HasKey(lockedNotice.Name))
        {
            MainMenu.ShowLockedNotice(lockedNotice, noticeDuration);
            return;
        }
        CanvasFade.In(canvas);
        if (indicator is { ActiveSelf: true }) indicator.SetActive(false);
    }

    public void Close() => CanvasFade.Out(canvas);
}
