using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>
/// What every hub panel builder may use: the context, the hub's canvas and the two behaviours the whole
/// hub talks to. Anything a panel makes for itself stays in that panel's own record.
/// </summary>
public sealed record HubContext(GameContext Ctx, SceneObject Canvas, MainMenu Menu, MapScript Map);
