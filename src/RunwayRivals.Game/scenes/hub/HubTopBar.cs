using RunwayRivals.Engine;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>The top bar as built; the settings button is bound by the settings panel.</summary>
public sealed record HubTopBar(SceneObject TopBar, Button Settings, TextLabel Tickets, TextLabel Gems);
