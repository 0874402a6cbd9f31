using RunwayRivals.Art;
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Scenes;

namespace RunwayRivals.Game.Ui;

/// <summary>The store's review dialog as the window shows it: a card over the game that the player closes.</summary>
public sealed class ReviewDialogOverlay : Behaviour
{
    public ReviewDialog? dialog;

    /// <param name="closesItself">scripted runs: the card goes by itself as soon as a launch without a dialog would end, so the flow keeps the headless timing</param>
    public static SceneObject Show(GameContext ctx, ReviewDialog dialog, bool closesItself = false)
    {
        var canvas = UiKit.Canvas("ReviewDialogCanvas", 90);
        UiKit.Image(canvas, "ReviewDialogDim", 0, 0, 1080, 1920, null, new Color(0, 0, 0, 0.55f), raycast: true);
        var card = UiKit.Image(canvas, "ReviewDialogCard", 0, 0, 820, 520, ctx.Resources.Load<Sprite>(ArtPaths.PanelWhite), Color.White);
        UiKit.Label(card, "ReviewDialogTitle", "Rate Runway Rivals", 0, 170, 740, 80, 52, Color.Hex("#3B2A36"));
        UiKit.Label(card, "ReviewDialogText", "Thanks for playing! Your rating helps other players find the game.", 0, 40, 720, 140, 36, Color.Hex("#5E4A57"), bold: false);
        var overlay = canvas.AddComponent(new ReviewDialogOverlay { dialog = dialog });
        var submit = UiKit.Button(card, "ReviewDialogSubmit", 170, -170, 300, 110, ctx.Resources.Load<Sprite>(ArtPaths.ButtonGreen), overlay.Close, Color.White);
        UiKit.Label(submit.SceneObject, "ReviewDialogSubmitLabel", "SUBMIT", 0, 0, 260, 80, 44, Color.White);
        var later = UiKit.Button(card, "ReviewDialogLater", -170, -170, 300, 110, ctx.Resources.Load<Sprite>(ArtPaths.ButtonPurple), overlay.Close, Color.White);
        UiKit.Label(later.SceneObject, "ReviewDialogLaterLabel", "NOT NOW", 0, 0, 260, 80, 44, Color.White);
        card.LocalScale = new Vector3(0.9f, 0.9f, 1);
        card.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetRealtime();
        if (closesItself) overlay.StartRoutine(overlay.CloseAfter(ctx.Platform.Review.HeadlessDelay));
        return canvas;
    }

    private System.Collections.IEnumerator CloseAfter(float seconds)
    {
        yield return Wait.Realtime(seconds);
        Close();
    }

    public void Close()
    {
        dialog?.Done();
        SceneObject.Destroy(SceneObject);
    }

    // a scene change takes the dialog away: the launch still has to finish
    protected override void OnDestroy() => dialog?.Done();
}
