using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>The profile panel as built: its screen, the avatar picker, the empty-name screen and the name's saver.</summary>
public sealed record ProfilePanel(SceneObject Screen, SceneObject AvatarPicker, SceneObject ErrorScreen, MainMenuSaving Saving);
