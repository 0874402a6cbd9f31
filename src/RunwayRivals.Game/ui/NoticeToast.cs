using System.Collections;
using RunwayRivals.Engine;
using RunwayRivals.Game.Scenes;

namespace RunwayRivals.Game.Ui;

/// <summary>A short message over the first screens (kept across the first scene change), then it fades.</summary>
public sealed class NoticeToast : Behaviour
{
    public float seconds = 8f;

    /// <summary>Shown once when the profile stops taking writes (read-only file, full disk).</summary>
    public const string CannotSave =
        "Your progress cannot be saved on this computer right now. You can play on, but what you do from here will not be kept.";

    /// <summary>When no browser could open a page the settings point to (the address is for typing in by hand).</summary>
    public static string PageNotOpened(Uri page) =>
        $"No web browser was found to open this page:\n{page.Host}{page.PathAndQuery}";

    public static SceneObject Show(GameContext ctx, string message)
    {
        var canvas = UiKit.Canvas("NoticeCanvas", 100);
        var toast = canvas.AddComponent<NoticeToast>();
        // a tap on the notice puts it away; taps elsewhere go on to the screen below, and keys are never
        // its (Esc goes to the panel under it)
        UiKit.Button(canvas, "NoticePanel", 0, -330, 940, 250, ctx.Resources.Load<Sprite>(Art.ArtPaths.PanelDark), toast.Dismiss, new Color(1, 1, 1, 0.94f));
        UiKit.Label(canvas.Child(0)!, "NoticeText", message, 0, 0, 860, 200, 38, Color.White, bold: false);
        canvas.AddComponent<CanvasGroup>();
        SceneObject.DontDestroyOnLoad(canvas);
        ctx.Log.Info($"notice shown: {message}");
        return canvas;
    }

    private bool _leaving;

    protected override void Start() => StartRoutine(FadeAway(seconds));

    public void Dismiss()
    {
        if (_leaving) return;
        StopAllRoutines();
        StartRoutine(FadeAway(0f));
    }

    private IEnumerator FadeAway(float after)
    {
        yield return Wait.Realtime(after);
        _leaving = true;
        var group = GetComponent<CanvasGroup>()!;
        group.BlocksRaycasts = false;
        group.TweenAlpha(0f, 0.6f).SetRealtime();
        yield return Wait.Realtime(0.7f);
        SceneObject.Destroy(SceneObject);
    }
}
