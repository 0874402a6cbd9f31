using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// Marks a popup or panel for the keyboard: Esc presses its <see cref="Dismiss"/> control and Enter its
/// <see cref="Confirm"/>, while it is the topmost one shown. A control that is hidden or switched off
/// makes the key do nothing, so a flow that must be finished first is never skipped.
/// </summary>
public sealed class DialogKeys : Component
{
    public Button? Dismiss { get; set; }
    public Button? Confirm { get; set; }

    /// <summary>For a dialog that stays in place when closed and only stops drawing its picture: open while this draws.</summary>
    public Graphic? Backing { get; set; }
}
