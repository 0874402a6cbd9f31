using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.Settings;

namespace RunwayRivals.Game.Scenes;

/// <summary>The hub's behaviours, made first so every panel builder can bind its buttons to them.</summary>
internal sealed class HubParts
{
    public required GameContext Ctx { get; init; }
    public required SceneObject Canvas { get; init; }
    public required MainMenu Menu { get; init; }
    public required MapScript Map { get; init; }
    public required MainMenuSaving Saving { get; init; }
    public required Settings.Settings Settings { get; init; }
    public required Rateus Rateus { get; init; }

    public SceneObject? TaskPanel { get; set; }
    public CanvasGroup? WheelCanvas { get; set; }
    public CanvasGroup? EventPanel { get; set; }

    /// <summary>The matching screen handed to the play button.</summary>
    public SceneObject? BlackScreen { get; set; }
}
