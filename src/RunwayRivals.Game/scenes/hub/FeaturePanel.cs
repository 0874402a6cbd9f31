using RunwayRivals.Engine;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>A full-screen feature canvas of the hub and the notice shown while its feature is locked.</summary>
public sealed record FeaturePanel(CanvasGroup Canvas, SceneObject LockedNotice);
