using RunwayRivals.Engine;
using RunwayRivals.Game.Scenes;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game;

/// <summary>Registers the game's scenes and resource providers on a fresh context.</summary>
public static class GameSetup
{
    public static void Configure(GameContext ctx, GameSetupOptions? options = null)
    {
        options ??= new GameSetupOptions();
        ctx.SetService(options.Settings);
        if (options.InWindowReviewDialog) ctx.Platform.Review.DialogPresenter = dialog => ReviewDialogOverlay.Show(ctx, dialog);
        ctx.Scenes.Register(SceneNames.Loading, LoadingScene.Build);
        ctx.Scenes.Register(SceneNames.MainMenu, MainMenuScene.Build);
        ctx.Scenes.Register(SceneNames.DressUpMakeUp, DressUpMakeUpScene.Build);
        if (options.StartupNotice is { Length: > 0 } notice)
            ctx.Scenes.SceneLoaded += s => { if (s.BuildIndex == 0) NoticeToast.Show(ctx, notice); };
    }
}
