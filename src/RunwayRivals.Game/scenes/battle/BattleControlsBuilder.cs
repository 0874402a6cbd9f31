using RunwayRivals.Engine;
using RunwayRivals.Game.Ui;
using RunwayRivals.Art;
using RunwayRivals.Game.Dressup;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>
/// The styling controls around the model: gems ("GemsBlack", child 0 its number), the way home, settings,
/// the preview's back arrow, the preview button and the submit button "Tick" (hidden at scale 0).
/// </summary>
internal static class BattleControlsBuilder
{
    /// <summary>Returns the way home and the settings button (the settings panel binds itself to it).</summary>
    public static (SceneObject Home, Button Settings) Build(BattleParts parts)
    {
        var ctx = parts.Ctx;
        var dressUp = parts.DressUp;
        var canvas = parts.Canvas;

        var counter = Load(ctx, ArtPaths.CounterBack);
        // clear of the opponent's card on the judging stage
        var gems = UiKit.Image(canvas, "GemsBlack", 405, 880, 240, 92, counter, Color.White);
        parts.Saving.gemsBlack = gems;
        dressUp.gemsText = UiKit.Label(gems, "GemsBlackText", "0", 28, 0, 160, 66, 44, Color.White);
        // "Gems": where the chest's gems fly to
        var target = UiKit.Image(gems, "Gems", -92, 0, 76, 76, Load(ctx, ArtPaths.IconGem), Color.White);
        parts.Saving.rewardChest.gemsTarget = parts.Saving.keyChest.gemsTarget = target;

        var home = BattleKit.EdgeButton(ctx, canvas, "BackMainMenu", -470, 880, -55, 55, 110, ArtPaths.IconHome, null, Teal, dressUp.AskToLeave);
        // a button, not a badge: the settings panel adds its opener to it
        var settings = BattleKit.EdgeButton(ctx, canvas, "Settings", DressUp.SettingsOnX, 750, -80, 20, 100, ArtPaths.IconSettings, null, Lilac, static () => { });
        var back = BattleKit.EdgeButton(ctx, canvas, "BackArrow", DressUp.BackArrowStylingX, 880, -71, 15, 96, ArtPaths.IconBack, null, Pink, dressUp.Back);

        var preview = BattleKit.EdgeButton(ctx, canvas, "Preview", DressUp.PreviewOnX, -140, -45, 105, 150, ArtPaths.IconPreview, "PREVIEW", Gold, dressUp.PreviewB);
        preview.GetComponent<Button>()!.Interactable = false;
        dressUp.previewButton = preview;

        var tick = TextButton(ctx, canvas, "Tick", "SUBMIT", 0, -620, 420, 150, Green, dressUp.SubmitLook, 60).SceneObject;
        UiKit.Image(tick, "TickIcon", -150, 0, 80, 80, Load(ctx, ArtPaths.IconTick), Color.White);
        tick.FindChild("TickLabel")!.LocalPosition = new System.Numerics.Vector3(30, 0, 0);
        Hide(tick);
        // SUBMIT is up only in the preview: while it is, Esc takes the preview's way back
        Keys(tick, dismiss: back.GetComponent<Button>());
        dressUp.submitButton = tick;
        // shown with SUBMIT in the preview
        var snapshot = canvas.AddComponent<LookSnapshot>();
        var save = TextButton(ctx, canvas, "SaveLook", "SAVE LOOK", 390, -620, 240, 120, Lilac, snapshot.SavePreview, 34).SceneObject;
        Hide(save);
        dressUp.saveLookButton = save;
        snapshot.hideWhileTaken.AddRange([tick, save, gems]);
        return (home, settings.GetComponent<Button>()!);
    }
}
