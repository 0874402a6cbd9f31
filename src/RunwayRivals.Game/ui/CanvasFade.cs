using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>How the hub's full-screen canvases come and go: taps reach a canvas only once it is fully shown, and leave it at once.</summary>
public static class CanvasFade
{
    public static void In(CanvasGroup group, Action? shown = null) => group.TweenAlpha(1f, 0.3f).OnComplete(() =>
    {
        group.Interactable = true;
        group.BlocksRaycasts = true;
        shown?.Invoke();
    });

    public static void Out(CanvasGroup group)
    {
        group.TweenAlpha(0f, 0.3f);
        group.Interactable = false;
        group.BlocksRaycasts = false;
    }
}
