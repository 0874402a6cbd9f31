using RunwayRivals.Engine;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>What the judging stage's world holds for the battle: the two cards, the waiting popup with its tick, and the opponent's reveal sparkle.</summary>
internal sealed record JudgingStage(SceneObject PlayerCard, SceneObject OpponentCard, SceneObject WaitingPopup, AudioSource ClockTick, ParticleSystem OpponentSparkle);
