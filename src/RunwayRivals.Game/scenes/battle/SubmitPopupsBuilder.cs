/*
 * Builds the submission's backdrop and three popups on the battle canvas, and wires their buttons
 * to the battle's DressUp. Each popup is assembled in full and then hidden, so building shows
 * nothing. DressUp receives the confirmation and the leave question through its fields, while the
 * missing-piece popup reaches it only as the argument of its own button.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.Ui;
using RunwayRivals.Game.Dressup;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>
/// The submission's dimmer "PreviewPanel" and its two popups: "PreviewPopup" (a basic piece is missing)
/// and "PreviewPopup2" (the confirmation), and "LeavePopup" (the exit's question). All wait at scale 0.
/// </summary>
internal static class SubmitPopupsBuilder
{
    public static void Build(BattleParts parts)
    {
        var ctx = parts.Ctx;
        var dressUp = parts.DressUp;
        Backdrop(parts.Canvas, "PreviewPanel", shown: false);

        var missing = Panel(ctx, parts.Canvas, "PreviewPopup", 0, 0, 860, 640, PanelWhite, blocks: true);
        Title(missing, "PreviewPopupTitle", "Almost there!", 210, 760);
        // Fixed wording: it lists all four basics whichever one is missing.
        Body(missing, "PreviewPopupText", "The judges want to see a dress, a hairstyle, shoes and a bag. Add what is missing and try again.", 0, 40, 740, 220, 40);
        // SubmitOk also serves NOT YET below, so the argument tells it which popup was answered.
        var ok = TextButton(ctx, missing, "PreviewPopupOk", "OK", 0, -205, 320, 130, Pink, () => dressUp.SubmitOk(missing), 56);
        // With a single button, dismiss and confirm both lead to OK.
        Keys(missing, dismiss: ok, confirm: ok);
        Hide(missing);

        var confirm = Panel(ctx, parts.Canvas, "PreviewPopup2", 0, 0, 860, 640, PanelWhite, blocks: true);
        Title(confirm, "PreviewPopup2Title", "Ready for the runway?", 210, 780);
        Body(confirm, "PreviewPopup2Text", "Once you submit, your look is final and the judges decide.", 0, 50, 740, 180, 40);
        // Centres at ±190 with width 320 put the buttons at −350 to −30 and 30 to 350, a gap of 60
        // inside the 860 panel.
        var no = TextButton(ctx, confirm, "PreviewPopup2No", "NOT YET", -190, -205, 320, 130, Lilac, () => dressUp.SubmitOk(confirm), 48);
        var yes = TextButton(ctx, confirm, "PreviewPopup2Yes", "SUBMIT", 190, -205, 320, 130, Green, dressUp.SubmitAnyway, 48);
        Keys(confirm, dismiss: no, confirm: yes);
        Hide(confirm);
        dressUp.submitConfirmPopup = confirm;

        var leave = Panel(ctx, parts.Canvas, "LeavePopup", 0, 0, 860, 640, PanelWhite, blocks: true);
        Title(leave, "LeavePopupTitle", "Leave this battle?", 210, 780);
        Body(leave, "LeavePopupText", "Your look will be lost, and the battle still counts as played.", 0, 50, 740, 180, 40);
        var stay = TextButton(ctx, leave, "LeavePopupNo", "STAY", -190, -205, 320, 130, Green, dressUp.StayInBattle, 52);
        var go = TextButton(ctx, leave, "LeavePopupYes", "LEAVE", 190, -205, 320, 130, Pink, dressUp.LeaveAnyway, 52);
        // Colour does not follow the keys here: confirm leaves the battle, though STAY is the
        // green button.
        Keys(leave, dismiss: stay, confirm: go);
        Hide(leave);
        dressUp.leavePopup = leave;
    }
}
