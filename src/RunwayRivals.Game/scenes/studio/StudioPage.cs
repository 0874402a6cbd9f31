using RunwayRivals.Engine;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>One page of the studio as built: its tab caption, its interface page and the world objects it shows with it.</summary>
public sealed record StudioPage(string Tab, SceneObject Page, SceneObject? World = null);
