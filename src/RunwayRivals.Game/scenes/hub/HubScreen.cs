using RunwayRivals.Engine;
using RunwayRivals.Game.Ui;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>
/// The hub's own screen as built. The feature buttons carry no handler of their own: each is handed to
/// the builder of the panel it opens, which binds it. The player's model is handed to the profile panel,
/// whose tone picker dresses her in the chosen skin.
/// </summary>
public sealed record HubScreen(SceneObject Screen, Button DailySpin, Button Tasks, Button Events, Button Decor, Button Start, ModelFigure PlayerModel);
