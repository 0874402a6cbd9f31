using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes;

/// <summary>
/// A feature canvas with nothing in it yet, opened by its hub button once the key its locked notice is
/// named after exists. A feature that brings its own controller replaces its line in the hub with a
/// builder of its own.
/// </summary>
internal static class LockedFeaturePanelBuilder
{
    /// <summary>What the canvas and its notice say, and the picture the canvas shows meanwhile.</summary>
    public sealed record Texts(string Title, string Text, string NoticeTitle, string NoticeText, string Picture);

    public static FeaturePanel Build(HubContext hub, Button opener, string canvasName, string unlockKey, Texts texts,
        float noticeDuration = 0.3f, SceneObject? indicator = null)
    {
        var canvas = FullScreenCanvas(hub.Ctx, hub.Canvas, canvasName, texts.Title, texts.Text);
        UiKit.Image(canvas.SceneObject, canvasName + "Picture", 0, 0, 760, 760, Load(hub.Ctx, texts.Picture));
        var notice = LockedNotice(hub, unlockKey, texts.NoticeTitle, texts.NoticeText);
        var door = canvas.SceneObject.AddComponent(new LockedFeaturePanel
        {
            canvas = canvas, lockedNotice = notice, noticeDuration = noticeDuration, indicator = indicator,
        });
        CloseButton(hub.Ctx, canvas.SceneObject, canvasName + "Close", 440, 840, () => door.Close());
        opener.OnClick.AddListener(() => door.Open());
        return new FeaturePanel(canvas, notice);
    }
}
