using System.Collections;
using RunwayRivals.Engine;
using RunwayRivals.Game.Scenes;

namespace RunwayRivals.Game.Ui;

/// <summary>A short message over the first screens (kept across the first scene change), then it fades.</summary>
public sealed class NoticeToast : Behaviour
{
    public float seconds = 8f;

    public static SceneObject Show(GameContext ctx, string message)
    {
        var canvas = UiKit.Canvas("NoticeCanvas", 100);
        var panel = UiKit.Image(canvas, "NoticePanel", 0, -620, 940, 220, null, new Color(0.2f, 0.05f, 0.15f, 0.85f));
        UiKit.Label(panel, "NoticeText", message, 0, 0, 880, 190, 38, Color.White, bold: false);
        canvas.AddComponent<CanvasGroup>();
        canvas.AddComponent<NoticeToast>();
        SceneObject.DontDestroyOnLoad(canvas);
        ctx.Log.Info($"notice shown: {message}");
        return canvas;
    }

    protected override void Start() => StartRoutine(FadeAway());

    private IEnumerator FadeAway()
    {
        yield return Wait.Realtime(seconds);
        GetComponent<CanvasGroup>()!.TweenAlpha(0f, 0.6f).SetRealtime();
        yield return Wait.Realtime(0.7f);
        SceneObject.Destroy(SceneObject);
    }
}
